/*
 * Set per axis on ContentSizeFitter; the default, Unconstrained, leaves that axis alone.
 */
namespace Tetherline.Platform.UI;

public enum FitMode { Unconstrained, PreferredSize }

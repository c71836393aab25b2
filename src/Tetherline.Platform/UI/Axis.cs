/*
 * Says which of the two layout directions is meant.
 */
namespace Tetherline.Platform.UI;

public enum Axis { Horizontal, Vertical }

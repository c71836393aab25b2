/*
 * Selects the mesh Image builds; Sliced without a sprite or border draws as Simple.
 */
namespace Tetherline.Platform.UI;

public enum ImageType { Simple, Sliced, Filled }

using Microsoft.Xna.Framework;
using Tetherline.Platform.Rendering;

namespace Tetherline.Game;

/// <summary>
/// A result row's face for one place: its sprite, drawn white, the gradient that colours it (top to bottom)
/// and whether the gloss lies over it. White top and bottom leave a sprite as it is drawn.
/// </summary>
public readonly record struct ResultRowLook(Sprite? Face, Color Top, Color Bottom, bool Glossy);

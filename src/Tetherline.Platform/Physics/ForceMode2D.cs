namespace Tetherline.Platform.Physics;

/// <summary>Force: applied over the next step (mass × acceleration). Impulse: an instant change of momentum.</summary>
public enum ForceMode2D { Force, Impulse }

namespace Tetherline.Platform.UI;

/// <summary>What happens at the content's ends: rubber-band past them and spring back, stop hard, or no limit.</summary>
public enum ScrollMovementType { Elastic, Clamped, Unrestricted }

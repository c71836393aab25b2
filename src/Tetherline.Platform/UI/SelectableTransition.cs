namespace Tetherline.Platform.UI;

/// <summary>How a selectable shows its state: tinting its target graphic, or shrinking while pressed.</summary>
public enum SelectableTransition { None, ColorTint, Scale }

namespace Tetherline.Platform.UI;

/// <summary>Flexible: as many columns as fit the width; or a fixed number of columns or rows.</summary>
public enum GridConstraint { Flexible, FixedColumnCount, FixedRowCount }

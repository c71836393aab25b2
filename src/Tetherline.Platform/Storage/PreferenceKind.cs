namespace Tetherline.Platform.Storage;

/// <summary>The type a preference was stored with; it is kept so ints, floats and texts never blur.</summary>
public enum PreferenceKind { Int, Float, String }

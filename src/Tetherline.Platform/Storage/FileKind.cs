namespace Tetherline.Platform.Storage;

/// <summary>What a path names, as far as reading it safely is concerned.</summary>
public enum FileKind { Missing, Regular, Directory, Special }

namespace Tetherline.Platform.Storage;

/// <summary>How saving is going, as the player should hear of it.</summary>
public enum SaveHealth
{
    /// <summary>Changes reach the disk (or the store never had a disk).</summary>
    Saving,
    /// <summary>The last save failed (a full disk, say); the next change tries again.</summary>
    Failing,
    /// <summary>This run will not save: another copy of the game holds the folder, or a save there could not be read or moved aside.</summary>
    Off,
}

namespace Tetherline.ArtGen.Drawing;

/// <summary>FNV-1a of a name: string.GetHashCode changes per process, and the PNGs must not.</summary>
public static class StableSeed
{
    public static int Of(string name)
    {
        uint hash = 2166136261;
        foreach (char ch in name) hash = (hash ^ ch) * 16777619;
        return (int)(hash & 0x7fffffff);
    }
}

/// <summary>The game's own name for <see cref="Orvane.ObjectPoolerCleaner"/>; scenes use either.</summary>
public sealed class ObjectPoolerCleaner : Orvane.ObjectPoolerCleaner
{
}

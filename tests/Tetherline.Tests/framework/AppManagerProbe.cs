using Orvane;

namespace Tetherline.Tests.Framework;

/// <summary>An application-wide manager: keeps the base creation hook.</summary>
public sealed class AppManagerProbe : MonoSingleton<AppManagerProbe>
{
    public int InitCount;
    public override void Init() => InitCount++;
}

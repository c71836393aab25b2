using Orvane;
using Tetherline.Platform.Core;

namespace Tetherline.Game;

/// <summary>"Quit the game?" on the start screen: staying is the default, so a stray Enter keeps the game open.</summary>
public class QuitQuestion : OvMonoBehaviour
{
    public bool IsOpen => gameObject.activeSelf;

    public void Ask() => gameObject.SetActive(true);

    public void StayPressed() => gameObject.SetActive(false);

    public void QuitPressed() => engine.Quit();
}

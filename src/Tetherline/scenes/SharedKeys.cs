namespace Tetherline.Scenes;

/// <summary>Names under which scene parts leave references for each other in the build context.</summary>
public static class SharedKeys
{
    public const string ObjectPooler = "ObjectPooler";
    public const string InputManager = "InputManager";
    public const string Camera = "Camera";
    /// <summary>Transform where the player's car starts.</summary>
    public const string CarStartingPoint = "CarStartingPoint";
    /// <summary>Material shared by rainbow-coloured objects.</summary>
    public const string RainbowMaterial = "RainbowMaterial";
    /// <summary>The switched-off holder under which popup templates are parked.</summary>
    public const string PopupTemplates = "PopupTemplates";
}

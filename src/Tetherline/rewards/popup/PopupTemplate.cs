using Orvane.Popup;
using Tetherline.Platform.Core;

namespace Tetherline.Rewards.Popup;

/// <summary>
/// Makes popup templates: one copy of the popup is built from its factory and parked, switched off, under a
/// holder, so fields can be typed by the popup class; <see cref="PopupBase.Instantiate{T}"/> builds a fresh
/// copy from the same factory for every opening.
/// </summary>
public static class PopupTemplate
{
    public static T Make<T>(Prefab prefab, Transform holder) where T : PopupBase
    {
        var activation = Engine.Current.Activation;
        GameObject go;
        // Switched off before the build closes, so the parked copy never wakes.
        activation.BeginBatch();
        try
        {
            go = prefab.Instantiate(holder);
            go.SetActive(false);
        }
        finally { activation.EndBatch(); }
        var popup = go.GetComponent<T>() ?? throw new InvalidOperationException($"Prefab '{prefab.Name}' has no {typeof(T).Name} on its root.");
        popup.SourcePrefab = prefab;
        return popup;
    }
}

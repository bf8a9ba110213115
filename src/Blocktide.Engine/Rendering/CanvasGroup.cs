using Blocktide.Engine.Scene;

namespace Blocktide.Engine.Rendering;

/// <summary>
/// Governs a whole subtree: its opacity multiplies the alpha of everything drawn below it, and it can stop the
/// subtree from catching presses or from being interacted with.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>When off, no drawable below catches presses; they fall through to what lies underneath.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>When off, buttons, toggles and input fields below ignore the player.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether every live group on the node and its ancestors allows interaction.</summary>
    public static bool AllowsInteraction(Node node)
    {
        for (var n = node; n != null; n = n.Parent)
        {
            var components = n.ComponentList;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is CanvasGroup { IsActiveAndEnabled: true, Interactable: false }) return false;
        }
        return true;
    }
}

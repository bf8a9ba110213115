/*
 * Holds the toggles registered with it and switches them through their IsOn; AllowSwitchOff is
 * only stored here, for callers to consult.
 */
using Blocktide.Engine.Scene;

namespace Blocktide.Engine.Input;

/// <summary>Keeps at most one of its toggles on; unless <see cref="AllowSwitchOff"/>, a pressed on-toggle stays on.</summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> _toggles = new();

    public bool AllowSwitchOff { get; set; }

    public IEnumerable<Toggle> ActiveToggles() => _toggles.Where(t => t.IsOn);

    public void SetAllTogglesOff()
    {
        // Walks a copy, because code reacting to IsOn may register or unregister a toggle, and
        // changing the list mid-loop would throw.
        foreach (var toggle in _toggles.ToArray())
            toggle.IsOn = false;
    }

    internal void Register(Toggle toggle)
    {
        if (!_toggles.Contains(toggle)) _toggles.Add(toggle);
    }

    internal void Unregister(Toggle toggle) => _toggles.Remove(toggle);

    internal void TurnOthersOff(Toggle on)
    {
        foreach (var toggle in _toggles.ToArray())
            if (toggle != on) toggle.IsOn = false;
    }
}

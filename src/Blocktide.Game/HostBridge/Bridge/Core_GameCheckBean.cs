namespace Blocktide.Game.Bridge;

/// <summary>Made by a screen each time it opens, so one opening reports at most one show and one ad click.</summary>
public sealed class Core_GameCheckBean
{
    public bool showed;
    public bool clicked;

    public static Core_GameCheckBean Create() => new();

    /// <summary>True the first time only.</summary>
    public bool CheckClickStatics()
    {
        if (clicked) return false;
        clicked = true;
        return true;
    }

    /// <summary>True the first time only.</summary>
    public bool CheckShowStatics()
    {
        if (showed) return false;
        showed = true;
        return true;
    }

    public void Reset()
    {
        showed = false;
        clicked = false;
    }
}

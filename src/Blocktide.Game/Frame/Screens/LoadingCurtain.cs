namespace Blocktide.Game.Frame;

/// <summary>Opens the loading curtain the way every scene change does: (false, the opener's continuation).</summary>
public static class LoadingCurtain
{
    /// <summary>
    /// Covers the screen and runs <paramref name="callback"/> behind the curtain. Should the curtain be missing,
    /// the callback runs at once, so the next screen still comes up.
    /// </summary>
    public static void Open(Action callback)
    {
        if (CUIManager.Instance.OpenUI(EUITYPE.UILoading, [false, callback]) == null) callback();
    }
}

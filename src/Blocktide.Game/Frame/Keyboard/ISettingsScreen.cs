namespace Blocktide.Game.Frame;

/// <summary>A full screen whose settings the gamepad's Start button opens (the level's pop-up, the menu's tab).</summary>
public interface ISettingsScreen
{
    void OpenSettings();
}

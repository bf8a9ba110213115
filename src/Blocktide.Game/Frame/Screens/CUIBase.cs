using Blocktide.Engine;
using Blocktide.Engine.Assets;
using Blocktide.Engine.Audio;
using Blocktide.Engine.Input;
using Blocktide.Engine.Scene;

namespace Blocktide.Game.Frame;

/// <summary>
/// The base of every screen, on the root node of its template. <see cref="CUIManager"/> drives the four steps:
/// enter (once per instance), resume (becomes the input holder), pause (loses it), exit (closed).
/// </summary>
public abstract class CUIBase : Component
{
    private const string ClickSoundPath = "Audios/Btn_sfx";

    // The click sound is optional: a missing file is reported once per asset store, not on every screen.
    private static AssetStore? _reportedMissingClickSoundIn;

    /// <summary>The screen's kind. Set by the screen's template.</summary>
    public EUITYPE UIType { get; set; }

    /// <summary>The screen's layer. Set by the screen's template.</summary>
    public EUILEVELTYPE UILevelType { get; set; }

    /// <summary>What closing the screen does. Set by the screen's template.</summary>
    public EUIOUTTYPE UIOutType { get; set; }

    /// <summary>Wanted drawing position within its layer, 1-based. Set by the screen's template.</summary>
    public int SiblingIndex { get; set; } = 1;

    /// <summary>The running game, handed in by the screen manager as it opens the screen (before <see cref="Init"/>).</summary>
    public IGameSession Session { get; set; } = null!;

    /// <summary>Click sound of the screen's buttons, loaded on enter; null when the sound file is missing.</summary>
    public IAudioClip? clipBtn { get; set; }

    /// <summary>True while the screen accepts input; button handlers ignore clicks while it is false.</summary>
    public bool _handleAble { get; set; }

    /// <summary>The button that closes the screen, which Escape presses on a pop-up: the template's "btnClose" if it has one.</summary>
    public virtual Button? BackButton => Node.FindDeep("btnClose")?.GetComponent<Button>();

    /// <summary>Takes the opening parameters; runs once per instance, before <see cref="OnEnter"/>.</summary>
    public virtual void Init(object[] param)
    {
    }

    public virtual void OnEnter()
    {
        clipBtn = LoadClickSound();
        Node.SetActive(true);
        _handleAble = true;
    }

    public virtual void OnResume() => _handleAble = true;

    public virtual void OnPause() => _handleAble = false;

    public virtual void OnExit() => _handleAble = false;

    /// <summary>Plays the click sound once, at once. Button handlers call it when they accept a click.</summary>
    public void PlayClipBtn() => UiSound.Play(clipBtn);

    private static IAudioClip? LoadClickSound()
    {
        try
        {
            return World.Assets.LoadAudio(ClickSoundPath);
        }
        catch (AssetNotFoundException e)
        {
            if (_reportedMissingClickSoundIn != World.Assets)
            {
                _reportedMissingClickSoundIn = World.Assets;
                Log.Warning($"Screens play no click sound: {e.Message}");
            }
            return null;
        }
    }
}

using Blocktide.Engine;
using Blocktide.Engine.Assets;
using Blocktide.Engine.Audio;

namespace Blocktide.Game.Board;

/// <summary>The board's sounds, by name under "Audios/". A sound file that is missing plays as silence.</summary>
public static class BoardAudio
{
    public static IAudioClip? Load(string name)
    {
        try
        {
            return World.Assets.LoadAudio("Audios/" + name);
        }
        catch (AssetNotFoundException)
        {
            return null;
        }
    }
}

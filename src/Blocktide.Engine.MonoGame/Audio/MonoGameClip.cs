using Blocktide.Engine.Audio;
using Microsoft.Xna.Framework.Audio;

namespace Blocktide.Engine.MonoGame.Audio;

/// <summary>A loaded sound; without a sound device it keeps only its name and length.</summary>
public sealed class MonoGameClip(string name, float length, SoundEffect? effect) : IAudioClip
{
    public string Name { get; } = name;
    public float Length { get; } = length;
    internal SoundEffect? Effect { get; } = effect;
}

namespace Blocktide.Engine.Headless;

/// <summary>A sound effect a <see cref="HeadlessAudio"/> was asked to play.</summary>
public readonly record struct PlayedEffect(string Name, float Volume);

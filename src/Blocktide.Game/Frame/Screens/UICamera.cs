using Blocktide.Engine.Scene;

namespace Blocktide.Game.Frame;

/// <summary>Marks the camera node of the screen root ("UICamera"); the renderer draws screens through it.</summary>
public sealed class UICamera : Component;

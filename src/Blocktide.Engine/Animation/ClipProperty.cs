namespace Blocktide.Engine.Animation;

/// <summary>What a clip track animates on its node. Rotation and alpha use the key value's X.</summary>
public enum ClipProperty
{
    Position,
    Scale,
    Rotation,
    Alpha,
}

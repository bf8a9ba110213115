using System.Numerics;
using Blocktide.Engine.Scene;

namespace Blocktide.Engine.Tweens;

/// <summary>Tweens of a node's transform. Each is bound to the node, so it dies when the node is destroyed.</summary>
public static class NodeTweens
{
    private static TweenRunner Runner => World.Tweens;

    /// <summary>Moves the node to a world position.</summary>
    public static Tween MoveTo(this Node node, Vector3 position, float duration) =>
        Vector(node, () => node.Position, v => node.Position = v, position, duration);

    public static Tween MoveXTo(this Node node, float x, float duration) =>
        Scalar(node, () => node.Position.X, v => node.Position = node.Position with { X = v }, x, duration);

    public static Tween MoveYTo(this Node node, float y, float duration) =>
        Scalar(node, () => node.Position.Y, v => node.Position = node.Position with { Y = v }, y, duration);

    public static Tween LocalMoveTo(this Node node, Vector3 position, float duration) =>
        Vector(node, () => node.LocalPosition, v => node.LocalPosition = v, position, duration);

    public static Tween LocalMoveXTo(this Node node, float x, float duration) =>
        Scalar(node, () => node.LocalPosition.X, v => node.LocalPosition = node.LocalPosition with { X = v }, x, duration);

    public static Tween LocalMoveYTo(this Node node, float y, float duration) =>
        Scalar(node, () => node.LocalPosition.Y, v => node.LocalPosition = node.LocalPosition with { Y = v }, y, duration);

    public static Tween ScaleTo(this Node node, Vector3 scale, float duration) =>
        Vector(node, () => node.LocalScale, v => node.LocalScale = v, scale, duration);

    public static Tween ScaleTo(this Node node, float scale, float duration) => node.ScaleTo(new Vector3(scale), duration);

    /// <summary>Turns the node's local rotation to <paramref name="degrees"/> (plainly, not by the shortest way).</summary>
    public static Tween RotateTo(this Node node, float degrees, float duration) =>
        Scalar(node, () => node.LocalRotation, v => node.LocalRotation = v, degrees, duration);

    /// <summary>Turns the node by <paramref name="degrees"/> from where it is; with incremental loops it spins on.</summary>
    public static Tween RotateBy(this Node node, float degrees, float duration) =>
        node.RotateTo(degrees, duration).SetRelative();

    /// <summary>Shakes the world position within <paramref name="strength"/> units and returns to the start.</summary>
    public static Tween ShakePosition(this Node node, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f) =>
        node.ShakePosition(duration, new Vector3(strength, strength, 0), vibrato, randomness);

    public static Tween ShakePosition(this Node node, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f) =>
        Shake(node, () => node.Position, v => node.Position = v, duration, strength, vibrato, randomness);

    /// <summary>Shakes the local rotation within <paramref name="strength"/> degrees and returns to the start.</summary>
    public static Tween ShakeRotation(this Node node, float duration, float strength = 90f, int vibrato = 10, float randomness = 90f) =>
        Shake(node, () => new Vector3(node.LocalRotation, 0, 0), v => node.LocalRotation = v.X, duration,
            new Vector3(strength, 0, 0), vibrato, randomness);

    public static Tween ShakeScale(this Node node, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f) =>
        node.ShakeScale(duration, new Vector3(strength, strength, 0), vibrato, randomness);

    public static Tween ShakeScale(this Node node, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f) =>
        Shake(node, () => node.LocalScale, v => node.LocalScale = v, duration, strength, vibrato, randomness);

    /// <summary>
    /// Kicks the local scale towards scale + <paramref name="punch"/> and lets it swing back to the start,
    /// <paramref name="vibrato"/> swings in all; <paramref name="elasticity"/> (0..1) is how far it swings past the start.
    /// </summary>
    public static Tween PunchScale(this Node node, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(node, () => node.LocalScale, v => node.LocalScale = v, punch, duration, vibrato, elasticity);

    /// <summary>Like <see cref="PunchScale"/>, on the local position.</summary>
    public static Tween PunchPosition(this Node node, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(node, () => node.LocalPosition, v => node.LocalPosition = v, punch, duration, vibrato, elasticity);

    /// <summary>
    /// Moves the node to <paramref name="end"/> (local position when <paramref name="local"/>, else world) in
    /// <paramref name="numJumps"/> hops of <paramref name="jumpPower"/> units upwards, landing exactly on it.
    /// </summary>
    public static Tween Jump(this Node node, Vector3 end, float jumpPower, int numJumps, float duration, bool local = false)
    {
        Func<Vector3> get = local ? () => node.LocalPosition : () => node.Position;
        Action<Vector3> set = local ? v => node.LocalPosition = v : v => node.Position = v;
        return Runner.Create(relative =>
        {
            var start = get();
            var to = relative ? start + end : end;
            return p => set(TweenMath.Lerp(start, to, p) + new Vector3(0, jumpPower * TweenMath.JumpArc(p, numJumps), 0));
        }, duration, node);
    }

    /// <summary>Kills every tween bound to the node (also inside sequences); with <paramref name="complete"/> each ends first.</summary>
    public static void KillTweens(this Node node, bool complete = false) => Runner.KillTarget(node, complete);

    private static Tween Scalar(Node node, Func<float> get, Action<float> set, float end, float duration) =>
        Runner.To(get, set, end, duration, TweenMath.Lerp, (a, b) => a + b, node);

    private static Tween Vector(Node node, Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration) =>
        Runner.To(get, set, end, duration, TweenMath.Lerp, (a, b) => a + b, node);

    private static Tween Shake(Node node, Func<Vector3> get, Action<Vector3> set, float duration, Vector3 strength,
        int vibrato, float randomness) =>
        Runner.Create(_ =>
        {
            var start = get();
            var offsets = new ShakeOffsets(strength, duration, vibrato, randomness);
            return p => set(start + offsets.At(p));
        }, duration, node);

    private static Tween Punch(Node node, Func<Vector3> get, Action<Vector3> set, Vector3 punch, float duration,
        int vibrato, float elasticity) =>
        Runner.Create(_ =>
        {
            var start = get();
            return p => set(start + punch * TweenMath.PunchWave(p, vibrato, elasticity));
        }, duration, node);
}

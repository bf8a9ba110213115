using System.Globalization;
using Blocktide.Engine;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Tweens;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Board;

// Goals, moves and the score with its three stars.
public sealed partial class CUIGame
{
    /// <summary>The star bar's fill at which the first, second and third star light.</summary>
    public static readonly float[] StarThresholds = [0.31f, 0.725f, 0.95f];

    private const float AddMovesSeconds = 0.5f;
    private const float StarBarSeconds = 0.25f;
    private const string GoalParticleName = "goal";
    private const string StarParticleName = "EftStar";

    /// <summary>The star bar's fill animation, while it runs.</summary>
    private Tween? progressTween;

    private int _score;

    /// <summary>Score of the level; writing it moves the star bar (at once while the win sequence may be skipped).</summary>
    public int Score
    {
        get => _score;
        set
        {
            _score = value;
            progressTween?.Kill();
            progressTween = null;
            if (value == 0)
            {
                imgScore.FillAmount = 0;
                return;
            }
            var bar = imgScore;
            // A level without a score target fills the bar with its first points.
            var fill = levelData.score > 0 ? (float)value / levelData.score : 1f;
            progressTween = World.Tweens.To(() => bar.FillAmount, f =>
                {
                    bar.FillAmount = f;
                    ShowStars(bar.FillAmount);
                }, Math.Clamp(fill, 0f, 1f), canSkip ? 0f : StarBarSeconds)
                .SetEase(Ease.Linear)
                .SetTarget(bar.Node);
        }
    }

    /// <summary>How many stars a star-bar fill is worth.</summary>
    public static int StarsFor(float fill)
    {
        var stars = 0;
        while (stars < StarThresholds.Length && fill >= StarThresholds[stars]) stars++;
        return stars;
    }

    // A star that lights sparkles and sounds; one that goes off is silent.
    private void ShowStars(float fill)
    {
        var lit = StarsFor(fill);
        for (var i = 0; i < tlgStar.Length; i++)
        {
            var star = tlgStar[i];
            var on = i < lit;
            if (on && !star.IsOn)
            {
                star.Node.Find(StarParticleName)?.GetComponent<ParticleEmitter>()?.Play();
                Services.PlayNamed(SoundNames.StarLight);
            }
            star.IsOn = on;
        }
    }

    /// <summary>
    /// One cell of <paramref name="blockType"/> was collected: its goal (if any) counts down, ticks at zero and
    /// sparkles while it is not over-collected; <see cref="isWin"/> is recounted.
    /// </summary>
    public void MSG_RefreshTarget(BlockType blockType)
    {
        if (Goals.Collect(blockType) is { } goal)
        {
            var item = goal.text.Node.Parent;
            if (goal.count == 0)
            {
                goal.text.Node.SetActive(false);
                if (item is { ChildCount: > 1 }) item.GetChild(1).SetActive(true);
                Services.PlayNamed(SoundNames.GoalDone);
            }
            goal.text.Text = goal.count.ToString(CultureInfo.InvariantCulture);
            if (goal.count >= 0) item?.Find(GoalParticleName)?.GetComponent<ParticleEmitter>()?.Play();
        }
    }

    /// <summary>Counts the moves label up to the new budget, then lets the player tap again on a board with a move.</summary>
    public void MSG_AddMoves(int moves)
    {
        var from = moveTimes;
        World.Tweens.To(() => from, value =>
            {
                moveTimes = value;
                ShowMoves(value);
            }, from + moves, AddMovesSeconds)
            .SetEase(Ease.Linear)
            .SetTarget(Node)
            .OnComplete(() =>
            {
                canClick = true;
                CheckCanClick();
            });
    }

    /// <summary>Collects whatever every goal still lacks and settles the board, which then wins. Between moves only.</summary>
    public void CompleteGoals()
    {
        if (!canClick || isComplete) return;
        foreach (var (kind, goal) in dicTarget.ToArray())
            while (goal.count > 0) MSG_RefreshTarget(kind);
        canClick = false;
        StartFallDown();
    }

    private void ShowMoves(int moves)
    {
        txtMoves.Text = moves.ToString(CultureInfo.InvariantCulture);
    }
}

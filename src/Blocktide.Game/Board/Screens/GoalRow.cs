using System.Globalization;
using System.Numerics;
using Blocktide.Engine;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;

namespace Blocktide.Game.Board;

/// <summary>
/// The goals of a level shown in a row on the level start screen and the goal intro: one item per goal, its icon
/// the kind's goal picture and its label the count to collect.
/// </summary>
public static class GoalRow
{
    /// <summary>Space kept between two items that had to close up.</summary>
    private const float TightGap = 8;

    /// <summary>Replaces the row's items with one per goal of <paramref name="level"/>, spread evenly around the row's centre.</summary>
    public static void Fill(Node row, LevelData level, float spacing)
    {
        foreach (var child in row.Children.ToArray()) child.Destroy();
        if (!LevelGrammar.TryParseTarget(level.target, out var goals, out var error))
        {
            Log.Error($"Level {level.levelId} has no goals to show: {error}");
            return;
        }
        foreach (var goal in goals)
        {
            var item = GoalItemTemplate.Build(row);
            item.SetActive(true);
            var icon = GoalItemTemplate.Icon(item);
            icon.Sprite = CTextureLib.GetPreview(goal.Kind);
            icon.Color = icon.Sprite == null ? Color.Clear : Color.White;
            GoalItemTemplate.Count(item).Text = goal.Count.ToString(CultureInfo.InvariantCulture);
        }
        Spread(row, spacing);
    }

    /// <summary>
    /// Places the row's active children side by side, centred on the row. Items that would not fit in the row's
    /// width close up first and then shrink alike, so a level with many goals keeps them all inside the row.
    /// </summary>
    public static void Spread(Node row, float spacing)
    {
        var items = row.Children.Where(c => c.ActiveSelf).ToArray();
        if (row.Size.X > 0 && items.Length * spacing > row.Size.X) spacing = row.Size.X / items.Length;
        for (var i = 0; i < items.Length; i++)
        {
            var scale = MathF.Min(1, spacing / (items[i].Size.X + TightGap));
            items[i].LocalPosition = new Vector3((i - (items.Length - 1) / 2f) * spacing, 0, 0);
            items[i].LocalScale = new Vector3(scale, scale, 1);
        }
    }
}

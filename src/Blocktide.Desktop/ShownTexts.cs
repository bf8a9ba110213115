using Blocktide.Engine;
using Blocktide.Engine.Rendering;

namespace Blocktide.Desktop;

/// <summary>The --texts flag: the texts on screen when the game stops, one a line in drawing order, as they read (without colour tags).</summary>
public static class ShownTexts
{
    public static void Write(string path)
    {
        var texts = World.Root.GetComponentsInChildren<Label>()
            .Where(label => label.IsActiveAndEnabled && label.Text.Length > 0)
            .Select(label => AsRead(label).ReplaceLineEndings(" "));
        try
        {
            File.WriteAllLines(path, texts);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The shown texts could not be written to {path}: {e.Message}");
        }
    }

    private static string AsRead(Label label) =>
        label.RichText ? string.Concat(RichText.Parse(label.Text, label.Color).Select(run => run.Text)) : label.Text;
}

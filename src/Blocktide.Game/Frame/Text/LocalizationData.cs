namespace Blocktide.Game.Frame;

/// <summary>One row of the localisation table: a text key and its text in each language.</summary>
public sealed class LocalizationData
{
    public string Key = "";
    public string English = "";
    public string French = "";
    public string German = "";
    public string Russian = "";
    public string Japanese = "";
    public string Spanish = "";
    public string Portuguese = "";
    public string Italian = "";
}

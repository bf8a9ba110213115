namespace Blocktide.LevelLab.Pictures;

public static class PreviewVerb
{
    public static int Run(LabOptions options) => 0;
}

namespace Blocktide.LevelLab.Report;

public static class ReportVerb
{
    public static int Run(LabOptions options) => 0;
}

using Blocktide.Desktop;
using Blocktide.Engine;
using Blocktide.Engine.MonoGame.Hosting;

DesktopOptions options;
try
{
    options = DesktopOptions.Parse(args);
}
catch (OptionsException e)
{
    Console.Error.WriteLine(e.Message);
    Console.Error.WriteLine(DesktopOptions.Usage);
    return 2;
}
if (options.Help)
{
    Console.WriteLine(DesktopOptions.Usage);
    return 0;
}

var dataFolder = GameFolders.DataFolder(options.DataDir, Environment.GetEnvironmentVariable);
try
{
    Directory.CreateDirectory(dataFolder);
}
catch (Exception e) when (e is IOException or UnauthorizedAccessException)
{
    Console.Error.WriteLine($"The data folder {dataFolder} cannot be created: {e.Message}");
    return 1;
}

using var logs = new LogSinks(dataFolder);
try
{
    var assets = GameFolders.AssetsFolder(AppContext.BaseDirectory, Environment.CurrentDirectory);
    Log.Info($"Blocktide starting; data folder {dataFolder}; assets {assets ?? "(none found)"}");
    var composition = new GameComposition(options, dataFolder, assets);
    if (options.Headless) return composition.RunHeadless(options.FrameLimit ?? DesktopOptions.DefaultHeadlessFrames);

    using var host = new MonoGameHost(new HostOptions { Frames = options.FrameLimit, ScreenshotPath = options.ScreenshotPath });
    composition.Attach(host);
    host.Run();
    return host.ExitCode;
}
catch (Exception e)
{
    Log.Error($"Blocktide stopped on an unexpected error: {e}");
    return 1;
}

using Blocktide.Desktop;
using Blocktide.Desktop.Replays;
using Blocktide.Engine;
using Blocktide.Engine.Assets;
using Blocktide.Game.Board;
using Blocktide.Engine.MonoGame.Hosting;
using Blocktide.Engine.Storage;

var assets = GameFolders.AssetsFolder(AppContext.BaseDirectory, Environment.CurrentDirectory);
DesktopOptions options;
try
{
    options = DesktopOptions.Parse(args);
    if (!options.Help && !options.Version && options.Level != null) options.CheckLevelWithin(CLevelManager.CountLevelFiles(new AssetStore(assets)));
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
if (options.Version)
{
    Console.WriteLine(GameVersion.Line);
    return 0;
}

string dataFolder;
RecordingFile? recording = null;
try
{
    if (options.Replay != null) (options, dataFolder, recording) = ReplaySetup.Prepare(options);
    else dataFolder = DataFolders.Resolve(options.DataDir);
}
catch (Exception e) when (e is InvalidDataException or FormatException)
{
    Console.Error.WriteLine($"The recording cannot be replayed: {e.Message}");
    return 2;
}
catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
{
    Console.Error.WriteLine($"The data folder cannot be created: {e.Message}");
    return 1;
}

using var logs = new LogSinks(dataFolder, options.LogsEverythingToConsole ? LogLevel.Info : LogLevel.Warning);
try
{
    Log.Info($"Blocktide starting; data folder {dataFolder}; assets {assets ?? "(none found)"}");
    using var composition = new GameComposition(options, dataFolder, assets, recording);
    if (options.Headless) return composition.RunHeadless(options.FrameLimit ?? DesktopOptions.DefaultHeadlessFrames);
    composition.PrepareWindow();

    using var host = new MonoGameHost(new HostOptions
    {
        Frames = composition.ReplayFrames ?? options.FrameLimit,
        ScreenshotPath = options.ScreenshotPath,
        Unthrottled = options.TextCheck,
        FixedFrames = options.Record != null || recording != null,
        FontFiles = GameFolders.ShippedFonts(assets),
    });
    composition.Attach(host);
    host.Run();
    return composition.ExitCode ?? host.ExitCode;
}
catch (Exception e)
{
    Log.Error($"Blocktide stopped on an unexpected error: {e}");
    return 1;
}

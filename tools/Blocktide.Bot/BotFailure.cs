namespace Blocktide.Bot;

/// <summary>A fault the bot found: where it happened and what went wrong.</summary>
public sealed class BotFailure(int level, int run, int move, string message)
    : Exception($"level {level}, run {run}, move {move}: {message}");

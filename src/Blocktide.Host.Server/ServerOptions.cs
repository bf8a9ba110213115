/*
 * Holds the server's settings and fills them from environment variables and command-line flags.
 * Parse starts from the defaults and the environment, lets each flag overwrite its property, and
 * returns either the options or a text saying what is wrong, never both. Help comes back through
 * that same text.
 */
using System.Globalization;

namespace Blocktide.Host.Server;

/// <summary>The server's flags.</summary>
public sealed class ServerOptions
{
    public const string PasswordVariable = "BLOCKTIDE_OPERATOR_PASSWORD";
    public const string PostgresVariable = "BLOCKTIDE_POSTGRES";

    /// <summary>
    /// Empty means not given, which Parse refuses after reading all flags.
    /// </summary>
    public string DataFolder { get; set; } = "";
    public int Port { get; set; }
    public string? PostgresConnection { get; set; }
    public string OperatorName { get; set; } = "operator";

    /// <summary>The operator's password for the first start; ignored once the account exists.</summary>
    public string? OperatorPassword { get; set; }

    public int DeviceRequestsPerMinute { get; set; } = 600;
    public int RegistrationsPerMinute { get; set; } = 30;
    public int SignInsPerMinute { get; set; } = 10;

    public const string Usage = """
        Blocktide host server
          --data DIR                  the server's data folder (its SQLite file, keys); required
          --port N                    loopback port to listen on; 0 (default) picks a free one
          --postgres CONNECTION       keep the data in PostgreSQL instead ($BLOCKTIDE_POSTGRES)
          --operator NAME             the operator account's name at the first start (default operator)
          --operator-password-file F  the operator's password at the first start ($BLOCKTIDE_OPERATOR_PASSWORD; else asked)
          --device-rate N             requests a minute one device may make (default 600)
          --register-rate N           registrations a minute from one address (default 30)
        """;

    /// <summary>The options, or the reason they cannot be read.</summary>
    public static (ServerOptions? Options, string? Problem) Parse(string[] args)
    {
        // The environment is read first, so a flag for the same setting wins.
        var options = new ServerOptions
        {
            PostgresConnection = Environment.GetEnvironmentVariable(PostgresVariable),
            OperatorPassword = Environment.GetEnvironmentVariable(PasswordVariable),
        };
        for (var i = 0; i < args.Length; i++)
        {
            // Splits at the first equals sign only, so "--postgres=Host=db" gives the flag
            // "--postgres" and the value "Host=db". Without an equals sign inline is null and the
            // value is the next argument.
            var (flag, inline) = args[i].Split('=', 2) is [var f, var v] ? (f, v) : (args[i], null);
            // Taking the next argument advances the loop's own i, so that argument is not read as
            // a flag afterwards. Call this once per flag, or a second argument is consumed.
            string Value() => inline ?? (++i < args.Length ? args[i] : throw new FormatException($"{flag} needs a value"));
            // Zero is accepted, while a negative number, or one too large for an int, is reported
            // like text that is no number.
            int Number() => int.TryParse(Value(), CultureInfo.InvariantCulture, out var n) && n >= 0 ? n : throw new FormatException($"{flag} needs a number");
            try
            {
                switch (flag)
                {
                    case "--data": options.DataFolder = Value(); break;
                    case "--port": options.Port = Number(); break;
                    case "--postgres": options.PostgresConnection = Value(); break;
                    case "--operator": options.OperatorName = Value(); break;
                    // Strips the line break that editors leave at the end of a file; spaces stay
                    // part of the password.
                    case "--operator-password-file": options.OperatorPassword = File.ReadAllText(Value()).TrimEnd('\r', '\n'); break;
                    case "--device-rate": options.DeviceRequestsPerMinute = Number(); break;
                    case "--register-rate": options.RegistrationsPerMinute = Number(); break;
                    case "--help": return (null, Usage);
                    default: return (null, $"unknown flag {flag}\n{Usage}");
                }
            }
            catch (Exception e) when (e is FormatException or IOException or UnauthorizedAccessException)
            {
                // A missing value or an unreadable password file thus ends as a message to the
                // operator instead of a crash.
                return (null, e.Message);
            }
        }
        // Checked after the loop because flags may come in any order.
        if (options.DataFolder.Length == 0) return (null, $"--data is required\n{Usage}");
        return (options, null);
    }
}

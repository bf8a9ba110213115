using Blocktide.Host.Server.Access;
using Blocktide.Host.Server.Storage;

namespace Blocktide.Host.Server.Operator;

/// <summary>The operator's account: made at the first start with the password given then; there is no default.</summary>
public static class OperatorAccount
{
    public const int MinPasswordLength = 10;

    /// <summary>Null when the account exists or was made now; otherwise why the server cannot start.</summary>
    public static async Task<string?> EnsureAsync(IServerStore store, ServerOptions options, Func<string?> askPassword)
    {
        if (await store.HasOperatorAsync()) return null;
        var password = options.OperatorPassword ?? askPassword();
        if (string.IsNullOrEmpty(password))
            return $"the first start sets the operator's password: give --operator-password-file FILE or ${ServerOptions.PasswordVariable}";
        if (password.Length < MinPasswordLength) return $"the operator's password needs at least {MinPasswordLength} characters";
        await store.CreateOperatorAsync(options.OperatorName, PasswordHashing.Hash(password));
        return null;
    }

    public static async Task<bool> VerifyAsync(IServerStore store, string name, string password) =>
        await store.OperatorHashAsync(name) is { } hash && PasswordHashing.Verify(password, hash);
}

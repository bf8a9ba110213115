namespace Blocktide.Engine.Platform;

/// <summary>Opens an outside address (a web page or a mail link) in the platform's default application.</summary>
public interface ILinkOpener
{
    /// <summary>Starts opening <paramref name="address"/>; a platform that cannot open it logs why and carries on.</summary>
    void Open(string address);
}

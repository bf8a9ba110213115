/*
 * Picks nearest-rank percentiles from samples already in ascending order (10 samples at 0.5 give
 * index 4) and builds the suites' HTTP clients.
 */
namespace Blocktide.ServerSuites.Support;

public static class Figures
{
    /// <summary>The value below which <paramref name="share"/> of the sorted samples lie.</summary>
    public static double Percentile(IReadOnlyList<double> sorted, double share) =>
        sorted.Count == 0 ? 0 : sorted[Math.Clamp((int)Math.Ceiling(share * sorted.Count) - 1, 0, sorted.Count - 1)];

    /// <summary>
    /// Requests beyond the connection cap wait inside the client.
    /// </summary>
    public static HttpClient LoopbackClient(Uri address, int connections) =>
        new(new SocketsHttpHandler { MaxConnectionsPerServer = connections, PooledConnectionLifetime = TimeSpan.FromMinutes(5) })
        {
            BaseAddress = address,
            Timeout = TimeSpan.FromSeconds(60),
        };
}

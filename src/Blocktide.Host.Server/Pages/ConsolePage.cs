/*
 * Turns data already gathered in a ConsoleModel into complete HTML documents, returned as strings.
 * Home appends the sections in page order, each built by its own private method, and hands the
 * result to Layout; SignIn passes its one section to Layout directly. Nothing here reads the store
 * or keeps state, so the same model and token give the same page. Text goes through E on its way
 * into the markup, and the forms carry the csrf token and post to routes under /console.
 */
using System.Text;
using Blocktide.Host.Server.Storage;
using static Blocktide.Host.Server.Pages.Html;

namespace Blocktide.Host.Server.Pages;

/// <summary>Everything the console's main page shows.</summary>
internal sealed record ConsoleModel(
    string Operator,
    int PlayerCount,
    IReadOnlyList<PlayerRow> Players,
    IReadOnlyList<RedeemRecord> Queue,
    IReadOnlyList<RedeemRecord> Resolved,
    IReadOnlyList<(SettingVersion Current, IReadOnlyList<SettingVersion> History)> Settings,
    string Chart,
    IReadOnlyList<RefusedOperation> Refusals,
    string? Notice);

/// <summary>The console's pages as HTML: the sign-in form and the main page.</summary>
internal static class ConsolePage
{
    /// <summary>
    /// A null problem leaves the paragraph out, while any other string, even an empty one, puts it
    /// in. The token travels in a hidden field that Csrf encodes.
    /// </summary>
    public static string SignIn(string csrf, string? problem) => Layout("Sign in", $"""
        <section class="sign-in">
          <h1>Blocktide host console</h1>
          {(problem == null ? "" : $"""<p class="problem" id="problem">{E(problem)}</p>""")}
          <form method="post" action="/console/sign-in" id="sign-in">
            {Csrf(csrf)}
            <label>Operator <input name="name" id="name" autocomplete="username" required></label>
            <label>Password <input name="password" id="password" type="password" autocomplete="current-password" required></label>
            <button type="submit" id="sign-in-button">Sign in</button>
          </form>
        </section>
        """);

    /// <summary>
    /// One token serves the whole page: it is written into the sign-out form, the two forms of each
    /// queued redeem and the form of each settings document.
    /// </summary>
    public static string Home(ConsoleModel model, string csrf)
    {
        var body = new StringBuilder();
        // The links in the nav point at the section ids written further down, here and in the
        // section methods, so renaming an id means changing its link too.
        body.Append($"""
            <header><h1>Blocktide host console</h1><span>Signed in as {E(model.Operator)}</span>
            {Form("/console/sign-out", csrf, "Sign out", "quiet")}</header>
            <nav><a href="#players">Players</a><a href="#redeems">Redeem queue</a><a href="#chart">Ads and redeems</a><a href="#settings">Settings</a><a href="#refusals">Refused operations</a></nav>
            {(model.Notice == null ? "" : $"""<p class="notice" id="notice">{E(model.Notice)}</p>""")}
            """);
        body.Append(Players(model));
        body.Append(Redeems(model, csrf));
        // The chart goes in as it stands, because E would turn its tags into visible text.
        // Whatever fills Chart must therefore encode its own labels.
        body.Append($"""<section id="chart"><h2>Ads and redeems per day</h2>{model.Chart}</section>""");
        body.Append(SettingsForms(model, csrf));
        body.Append(Refusals(model));
        return Layout("Console", body.ToString());
    }

    /// <summary>
    /// Lists the players in the order the model gives them; nothing is sorted or cut here.
    /// </summary>
    private static string Players(ConsoleModel model)
    {
        var rows = string.Concat(model.Players.Select(p => $"""
            <tr><td class="id">{E(p.DeviceId)}</td><td>{E(Balances(p.Balances))}</td><td>{E(When(p.LastSync))}</td><td>{E(When(p.Created))}</td></tr>
            """));
        // PlayerCount is the total and Players may be a shorter list, so the heading says when
        // rows are left out: 200 rows of 350 players read "Players: 350 (the 200 synced last)".
        // That wording relies on the list arriving with the latest syncs chosen.
        var shown = model.Players.Count < model.PlayerCount ? $" (the {model.Players.Count} synced last)" : "";
        return $"""
            <section id="players"><h2>Players: {model.PlayerCount}{E(shown)}</h2>
            <table><thead><tr><th>Device</th><th>Balances</th><th>Last sync</th><th>Registered</th></tr></thead><tbody>{rows}</tbody></table></section>
            """;
    }

    /// <summary>
    /// Zero balances are dropped and the rest ordered by kind code, so 1200 coins read "Coins
    /// 1,200". If all are zero the join yields an empty string, which the length pattern turns into
    /// "nothing yet", the same text as for no balances at all. The result is plain text that the
    /// caller encodes.
    /// </summary>
    private static string Balances(IReadOnlyDictionary<int, long> balances) =>
        balances.Count == 0 ? "nothing yet"
            : string.Join(", ", balances.Where(b => b.Value != 0).OrderBy(b => b.Key).Select(b => $"{KindName(b.Key)} {Amount(b.Key, b.Value)}")) is { Length: > 0 } text ? text : "nothing yet";

    /// <summary>
    /// Shows waiting redeems with their two buttons, then the resolved ones without any.
    /// </summary>
    private static string Redeems(ConsoleModel model, string csrf)
    {
        // The redeem's id is part of each form's address, which is how the server knows the row
        // that was clicked; it is a number and needs no encoding. Approving marks the redeem paid,
        // and rejecting returns its amount to the balance.
        var queued = string.Concat(model.Queue.Select(r => $"""
            <tr id="redeem-{r.Id}"><td>{r.Id}</td><td class="id">{E(r.DeviceId)}</td><td>{E(KindName(r.Kind))}</td><td>{E(Amount(r.Kind, r.Amount))}</td>
            <td>{E(r.PayId)}</td><td>{E(When(r.Requested))}</td>
            <td>{Form($"/console/redeems/{r.Id}/approve", csrf, "Approve (paid)", "approve")} {Form($"/console/redeems/{r.Id}/reject", csrf, "Reject (return)", "reject")}</td></tr>
            """));
        // The status serves as both cell text and CSS class. Layout styles "paid" and "rejected",
        // the values in RedeemStatus, so a renamed status would lose its colour.
        var resolved = string.Concat(model.Resolved.Select(r => $"""
            <tr><td>{r.Id}</td><td class="id">{E(r.DeviceId)}</td><td>{E(KindName(r.Kind))}</td><td>{E(Amount(r.Kind, r.Amount))}</td><td>{E(r.PayId)}</td><td class="{E(r.Status)}">{E(r.Status)}</td><td>{E(When(r.Resolved))}</td></tr>
            """));
        // The waiting count is the number of rows in Queue, so a list cut off by a limit shows the
        // limit and not the full total.
        return $"""
            <section id="redeems"><h2>Redeem queue: {model.Queue.Count} waiting</h2>
            <table id="queue"><thead><tr><th>#</th><th>Device</th><th>Kind</th><th>Amount</th><th>Address</th><th>Requested</th><th></th></tr></thead><tbody>{queued}</tbody></table>
            <h3>Resolved lately</h3>
            <table id="resolved"><thead><tr><th>#</th><th>Device</th><th>Kind</th><th>Amount</th><th>Address</th><th>Outcome</th><th>When</th></tr></thead><tbody>{resolved}</tbody></table></section>
            """;
    }

    private static string SettingsForms(ConsoleModel model, string csrf)
    {
        // Encoding the body keeps a "</textarea>" inside it from ending the field, and the browser
        // decodes it again, so the operator edits and posts the real text. The button's number is
        // the shown version plus one, 4 when version 3 is current, but the form does not send it;
        // the number is settled when the document is stored.
        var forms = string.Concat(model.Settings.Select(s => $"""
            <div class="setting" id="setting-{E(s.Current.Name)}"><h3>{E(Title(s.Current.Name))}: version <span class="version">{s.Current.Version}</span></h3>
            <form method="post" action="/console/settings/{E(s.Current.Name)}">{Csrf(csrf)}
            <textarea name="body" rows="8" spellcheck="false">{E(s.Current.Body)}</textarea>
            <button type="submit">Save as version {s.Current.Version + 1}</button></form>
            <p class="history">Versions: {string.Join(", ", s.History.Select(h => $"{h.Version} ({When(h.Created)})"))}</p></div>
            """));
        return $"""<section id="settings"><h2>Settings</h2>{forms}</section>""";
    }

    /// <summary>
    /// The cases match the name constants in SettingsBook. A name without a case is shown as it is,
    /// so a new document still gets a heading.
    /// </summary>
    private static string Title(string name) => name switch
    {
        "switches" => "Remote switches",
        "ads" => "Ad settings",
        "rewards" => "Reward weights",
        _ => name,
    };

    private static string Refusals(ConsoleModel model)
    {
        // Every string is encoded, including the operation's id and type. With no refusals the
        // table keeps only its headings.
        var rows = string.Concat(model.Refusals.Select(r => $"""
            <tr><td>{E(When(r.Time))}</td><td class="id">{E(r.DeviceId)}</td><td>{E(r.Type)}</td><td>{E(r.OpId)}</td><td>{E(r.Detail)}</td></tr>
            """));
        return $"""
            <section id="refusals"><h2>Refused operations</h2>
            <table><thead><tr><th>When</th><th>Device</th><th>Type</th><th>Operation</th><th>Reason</th></tr></thead><tbody>{rows}</tbody></table></section>
            """;
    }

    /// <summary>
    /// The two dollar signs make double braces the interpolation marks, so the single braces of the
    /// CSS stay literal. Title is encoded here, but body is inserted unchanged and must already be
    /// finished HTML.
    /// </summary>
    private static string Layout(string title, string body) => $$"""
        <!DOCTYPE html>
        <html lang="en"><head><meta charset="utf-8"><title>{{E(title)}} · Blocktide host</title>
        <meta name="viewport" content="width=device-width, initial-scale=1">
        <style>
          body { font-family: "DejaVu Sans", sans-serif; margin: 0 auto; max-width: 1100px; padding: 16px; color: #1d2433; background: #f6f7fb; }
          header { display: flex; align-items: center; gap: 16px; } header h1 { flex: 1; font-size: 22px; }
          nav a { margin-right: 14px; } section { background: #fff; border-radius: 8px; padding: 12px 16px; margin: 14px 0; box-shadow: 0 1px 3px #0002; }
          table { border-collapse: collapse; width: 100%; font-size: 13px; } th, td { text-align: left; padding: 5px 6px; border-bottom: 1px solid #e3e6ee; vertical-align: top; }
          td.id { font-family: "DejaVu Sans Mono", monospace; font-size: 12px; } form.inline { display: inline; }
          button { padding: 4px 10px; border-radius: 5px; border: 1px solid #8894aa; background: #eef1f7; cursor: pointer; }
          button.approve { background: #dff3e0; border-color: #59a14f; } button.reject { background: #fbe3e3; border-color: #e15759; }
          textarea { width: 100%; font-family: "DejaVu Sans Mono", monospace; font-size: 12px; }
          .notice { background: #fff6d6; padding: 8px; border-radius: 6px; } .problem { color: #b00020; }
          .paid { color: #2e7d32; } .rejected { color: #b00020; }
          .sign-in { max-width: 360px; margin: 80px auto; } .sign-in label { display: block; margin: 10px 0; } .sign-in input { width: 100%; padding: 6px; }
        </style></head>
        <body>{{body}}</body></html>
        """;
}

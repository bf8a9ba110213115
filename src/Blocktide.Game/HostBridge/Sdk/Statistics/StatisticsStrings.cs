using System.Text;

namespace Blocktide.Game.Sdk;

/// <summary>The two parameter strings the host's statistics expect: "key,value#" pairs.</summary>
public static class StatisticsStrings
{
    /// <summary>The placement string of an ad call; empty without a record.</summary>
    public static string Placement(Core_SdkStaticsBean? bean)
    {
        if (bean == null) return "";
        var text = new StringBuilder();
        if (!string.IsNullOrEmpty(bean.GetEbk1()))
            AppendPair(text, Core_SdkStaticsBean.EXT_KEY1, bean.GetPrex() + bean.GetEbk1());
        if (!string.IsNullOrEmpty(bean.GetEbk2()))
            AppendPair(text, Core_SdkStaticsBean.EXT_KEY2, bean.GetEbk2());
        AppendAll(text, bean.GetDictionary());
        return text.ToString();
    }

    /// <summary>The parameter string of a statistics event; absent values are left out.</summary>
    public static string EventParams(string? ebk1, string? ebk2, IReadOnlyDictionary<string, string>? expands)
    {
        var text = new StringBuilder();
        if (!string.IsNullOrEmpty(ebk1)) AppendPair(text, Core_SdkStaticsBean.EB_KEY1, ebk1);
        if (!string.IsNullOrEmpty(ebk2)) AppendPair(text, Core_SdkStaticsBean.EB_KEY2, ebk2);
        if (expands != null) AppendAll(text, expands);
        return text.ToString();
    }

    private static void AppendAll(StringBuilder text, IEnumerable<KeyValuePair<string, string>> entries)
    {
        foreach (var (key, value) in entries) AppendPair(text, key, value);
    }

    private static void AppendPair(StringBuilder text, string key, string value) =>
        text.Append(key).Append(Core_SdkStaticsBean.SPLIT_KEY).Append(value).Append(Core_SdkStaticsBean.SPLIT_ARRAY);
}

/*
 * Carries the prefix, two keys and extra parameters that StatisticsStrings.Placement turns into
 * the string for an ad call. The constructor is private, so a bean comes from Builder: choose the
 * prefix, chain the setters, then call Build. The constants also supply the key names and
 * separators for event strings.
 */
namespace Blocktide.Game.Sdk;

/// <summary>Statistics parameters of one ad placement or event.</summary>
public sealed class Core_SdkStaticsBean
{
    public const string NATIVE_PREX = "A";
    public const string NATICE_DOUBLE_PREX = "B";
    public const string FULL_PREX = "f";
    public const string EXT_KEY1 = "ext_key1";
    public const string EXT_KEY2 = "ext_key2";
    public const string EB_KEY1 = "eb_key1";
    public const string EB_KEY2 = "eb_key2";
    /// <summary>
    /// A comma parts key from value and "#" closes each pair, the last one included: "a,1#b,2#".
    /// </summary>
    public const string SPLIT_KEY = ",";
    public const string SPLIT_ARRAY = "#";

    /// <summary>
    /// Written directly before the first key: prefix "f" and key "3" give "ext_key1,f3#". With an
    /// empty first key the prefix is left out too.
    /// </summary>
    private readonly string _prex;
    private readonly string _ebk1;
    private readonly string _ebk2;
    private readonly OrderedDictionary<string, string> _dictionary;

    private Core_SdkStaticsBean(string prex, string ebk1, string ebk2, OrderedDictionary<string, string> dictionary)
    {
        _prex = prex;
        _ebk1 = ebk1;
        _ebk2 = ebk2;
        _dictionary = dictionary;
    }

    public string GetPrex() => _prex;
    public string GetEbk1() => _ebk1;
    public string GetEbk2() => _ebk2;
    public OrderedDictionary<string, string> GetDictionary() => _dictionary;

    public sealed class Builder
    {
        private readonly string _prex;
        private readonly OrderedDictionary<string, string> _dictionary = new();
        private string _ebk1 = "";
        private string _ebk2 = "";

        public Builder() : this("") { }

        public Builder(string prex) => _prex = prex;

        public Builder SetEbk1(string ebk1)
        {
            _ebk1 = ebk1;
            return this;
        }

        public Builder SetEbk2(string ebk2)
        {
            _ebk2 = ebk2;
            return this;
        }

        /// <summary>
        /// Setting a key again replaces its value but keeps its first position in the string.
        /// </summary>
        public Builder putParam(string key, string value)
        {
            _dictionary[key] = value;
            return this;
        }

        /// <summary>
        /// The bean receives the builder's own dictionary, not a copy, so a later putParam on this
        /// builder also shows in the bean.
        /// </summary>
        public Core_SdkStaticsBean Build() => new(_prex, _ebk1, _ebk2, _dictionary);
    }
}

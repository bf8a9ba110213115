namespace Blocktide.Game.Bridge.Quarvix;

/// <summary>Result of one lucky-spin roll: the eight segments and the winning one.</summary>
public sealed class Core_SpanInfoBean
{
    private readonly List<Core_SlotInfoBean> _list = new();

    /// <summary>Position of the winning segment.</summary>
    public int index;

    public static Core_SpanInfoBean Create() => new();

    public void AddInforBean(Core_SlotInfoBean bean) => _list.Add(bean);

    public List<Core_SlotInfoBean> GetSlotInfos() => _list;
}

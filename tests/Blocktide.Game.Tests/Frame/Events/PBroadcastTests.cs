/*
 * Pins down how PBroadcast adds, removes and sends callbacks by event name. Callbacks under one
 * name must share a delegate type and run in the order they were added; a mismatch raises
 * BroadcastException, whose text is compared whole. The small handlers append to _calls, so its
 * entries show who ran, with what and in which order. xUnit makes a new instance for each test, so
 * _calls starts empty each time.
 */
using Blocktide.Game.Frame;

namespace Blocktide.Game.Tests.Frame;

public sealed class PBroadcastTests : GameTest
{
    private enum Kind
    {
        Red,
        Blue,
    }

    private readonly List<string> _calls = new();

    private void First() => _calls.Add("first");
    private void Second() => _calls.Add("second");
    private void OnKind(Kind kind) => _calls.Add("kind " + kind);
    private void OnInt(int value) => _calls.Add("int " + value);

    [Fact]
    public void Sending_an_event_nobody_listens_to_does_nothing()
    {
        PBroadcast.AddListener("MSG_Other", First);

        Assert.Null(Record.Exception(() => PBroadcast.SendEnevt("MSG_Nobody")));
        // With no entry under the name there is no delegate type to compare, so any argument list
        // passes quietly.
        Assert.Null(Record.Exception(() => PBroadcast.SendEnevt("MSG_Nobody", 3, "x")));
        Assert.Empty(_calls);
    }

    [Fact]
    public void Every_overload_delivers_its_arguments_in_order()
    {
        PBroadcast.AddListener<int, string>("two", (a, b) => _calls.Add($"{a} {b}"));
        PBroadcast.AddListener<int, string, long, bool, Kind>("five", (a, b, c, d, e) => _calls.Add($"{a} {b} {c} {d} {e}"));
        PBroadcast.AddListener<int, int, int>("three", (a, b, c) => _calls.Add($"{a} {b} {c}"));
        PBroadcast.AddListener<int, int, int, int>("four", (a, b, c, d) => _calls.Add($"{a} {b} {c} {d}"));

        PBroadcast.SendEnevt("two", 1, "b");
        PBroadcast.SendEnevt("three", 1, 2, 3);
        PBroadcast.SendEnevt("four", 1, 2, 3, 4);
        PBroadcast.SendEnevt("five", 1, "b", 9L, true, Kind.Blue);

        Assert.Equal(["1 b", "1 2 3", "1 2 3 4", "1 b 9 True Blue"], _calls);
    }

    [Fact]
    public void Adding_a_callback_of_another_type_is_refused_and_leaves_the_listeners_as_they_were()
    {
        PBroadcast.AddListener<Kind>(Msg.RefreshTarget, OnKind);

        // The refusal has to come before the stored delegate changes, or the send below would no
        // longer reach OnKind.
        var error = Assert.Throws<BroadcastException>(() => PBroadcast.AddListener<int>(Msg.RefreshTarget, OnInt));

        // The type argument prints as Int32, the runtime's name for int.
        Assert.Equal(
            "尝试为事件MSG_RefreshTarget添加不同类型的委托，当前事件对应的的委托是CallBack<Kind>，要添加的委托类型是CallBack<Int32>",
            error.Message);
        PBroadcast.SendEnevt(Msg.RefreshTarget, Kind.Red);
        Assert.Equal(["kind Red"], _calls);
    }

    [Fact]
    public void Sending_with_other_argument_types_is_refused_and_runs_no_handler()
    {
        PBroadcast.AddListener<Kind>(Msg.RefreshTarget, OnKind);

        // A literal 0 converts to any enum in C#, but type inference picks int here, so the send
        // does not match the stored CallBack<Kind>.
        var withInt = Assert.Throws<BroadcastException>(() => PBroadcast.SendEnevt(Msg.RefreshTarget, 0));
        var withNone = Assert.Throws<BroadcastException>(() => PBroadcast.SendEnevt(Msg.RefreshTarget));

        Assert.Equal("广播事件错误:事件MSG_RefreshTarget对应的委托具有不同类型", withInt.Message);
        Assert.Equal(withInt.Message, withNone.Message);
        Assert.Empty(_calls);
    }

    [Fact]
    public void Removing_under_a_name_without_listeners_is_an_error()
    {
        var error = Assert.Throws<BroadcastException>(() => PBroadcast.RemoveListener(Msg.Win, First));

        Assert.Equal("移除监听错误:没有事件码MSG_Win", error.Message);
    }

    [Fact]
    public void Removing_a_callback_of_another_type_is_an_error()
    {
        PBroadcast.AddListener<Kind>(Msg.RefreshTarget, OnKind);

        var error = Assert.Throws<BroadcastException>(() => PBroadcast.RemoveListener<int>(Msg.RefreshTarget, OnInt));

        Assert.Equal(
            "移除监听错误:尝试为事件MSG_RefreshTarget移除不同类型的委托，当前委托类型为CallBack<Kind>,要移除的委托的类型为CallBack<Int32>",
            error.Message);
    }

    [Fact]
    public void An_entry_holding_no_callback_refuses_removal_and_sending()
    {
        // The cast selects the overload without arguments. The name is now known but its delegate
        // is null, so removal gives another message than for an unknown name, and sending throws
        // where an unknown name would be ignored.
        PBroadcast.AddListener(Msg.Win, (CallBack)null!);

        var removal = Assert.Throws<BroadcastException>(() => PBroadcast.RemoveListener(Msg.Win, First));
        var send = Assert.Throws<BroadcastException>(() => PBroadcast.SendEnevt(Msg.Win));

        Assert.Equal("移除监听错误:事件MSG_Win没有对应的委托", removal.Message);
        Assert.Equal("广播事件错误:事件MSG_Win对应的委托具有不同类型", send.Message);
    }

    [Fact]
    public void Removing_a_callback_that_was_never_added_changes_nothing()
    {
        PBroadcast.AddListener(Msg.Win, First);

        // Second has the same delegate type as First, so it passes the type check; taking an
        // absent callback out of a delegate leaves its list unchanged.
        PBroadcast.RemoveListener(Msg.Win, Second);
        PBroadcast.SendEnevt(Msg.Win);

        Assert.Equal(["first"], _calls);
    }

    [Fact]
    public void A_callback_added_twice_runs_twice_and_one_removal_takes_out_its_last_occurrence()
    {
        PBroadcast.AddListener(Msg.Win, First);
        PBroadcast.AddListener(Msg.Win, Second);
        PBroadcast.AddListener(Msg.Win, First);

        PBroadcast.SendEnevt(Msg.Win);
        // The list is First, Second, First. Removal takes the last match and leaves First, Second,
        // so the two sends add three entries and then two.
        PBroadcast.RemoveListener(Msg.Win, First);
        PBroadcast.SendEnevt(Msg.Win);

        Assert.Equal(["first", "second", "first", "first", "second"], _calls);
    }

    [Fact]
    public void Once_the_last_listener_is_gone_the_event_is_forgotten()
    {
        PBroadcast.AddListener<Kind>(Msg.RefreshTarget, OnKind);
        PBroadcast.RemoveListener<Kind>(Msg.RefreshTarget, OnKind);

        // An int sent while the Kind entry remained would throw. Silence here, the missing-name
        // error and the accepted int listener each show that the entry is gone.
        PBroadcast.SendEnevt(Msg.RefreshTarget, 7);
        var removal = Assert.Throws<BroadcastException>(() => PBroadcast.RemoveListener<Kind>(Msg.RefreshTarget, OnKind));
        PBroadcast.AddListener<int>(Msg.RefreshTarget, OnInt);
        PBroadcast.SendEnevt(Msg.RefreshTarget, 7);

        Assert.Equal("移除监听错误:没有事件码MSG_RefreshTarget", removal.Message);
        Assert.Equal(["int 7"], _calls);
    }

    [Fact]
    public void A_send_runs_the_listeners_registered_when_it_began()
    {
        // Declared before the lambda is assigned, so that the lambda can capture the variable and
        // remove itself.
        CallBack? selfRemoving = null;
        selfRemoving = () =>
        {
            _calls.Add("self-removing");
            PBroadcast.RemoveListener(Msg.Win, selfRemoving!);
            PBroadcast.AddListener(Msg.Win, Second);
        };
        PBroadcast.AddListener(Msg.Win, selfRemoving);
        PBroadcast.AddListener(Msg.Win, First);

        // Delegates are immutable, so this send keeps running self-removing, First while the
        // handler changes the stored list to First, Second. The second send is the first to see
        // that new list.
        PBroadcast.SendEnevt(Msg.Win);
        Assert.Equal(["self-removing", "first"], _calls);

        _calls.Clear();
        PBroadcast.SendEnevt(Msg.Win);
        Assert.Equal(["first", "second"], _calls);
    }

    [Fact]
    public void An_error_in_a_handler_ends_the_send()
    {
        // The exception reaches the sender unwrapped, and First, later in the list, is not run.
        PBroadcast.AddListener(Msg.Win, () => throw new InvalidOperationException("boom"));
        PBroadcast.AddListener(Msg.Win, First);

        Assert.Throws<InvalidOperationException>(() => PBroadcast.SendEnevt(Msg.Win));
        Assert.Empty(_calls);
    }
}

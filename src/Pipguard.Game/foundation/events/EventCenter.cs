using Pipguard.Engine;

namespace Pipguard.Game.Foundation;

/// <summary>
/// The game's typed event bus. Every event keeps listeners of exactly one argument list; a misuse (another
/// argument list) is an error raised to the caller, and a broadcast nobody hears does nothing. Listeners run
/// synchronously in the order they were added; one that throws stops the broadcast and reaches the sender.
/// </summary>
public static class EventCenter
{
    private static readonly Dictionary<GameEventType, Delegate?> mEventTable = [];

    static EventCenter() => StaticState.Register(mEventTable.Clear);

    public static void AddListener(GameEventType rEventType, CallBack rCallBack) => Add(rEventType, rCallBack);

    public static void AddListener<T>(GameEventType rEventType, CallBack<T> rCallBack) => Add(rEventType, rCallBack);

    public static void AddListener<T, X>(GameEventType rEventType, CallBack<T, X> rCallBack) =>
        Add(rEventType, rCallBack);

    public static void AddListener<T, X, Y>(GameEventType rEventType, CallBack<T, X, Y> rCallBack) =>
        Add(rEventType, rCallBack);

    public static void AddListener<T, X, Y, Z>(GameEventType rEventType, CallBack<T, X, Y, Z> rCallBack) =>
        Add(rEventType, rCallBack);

    public static void AddListener<T, X, Y, Z, W>(GameEventType rEventType, CallBack<T, X, Y, Z, W> rCallBack) =>
        Add(rEventType, rCallBack);

    public static void RemoveListener(GameEventType rEventType, CallBack rCallBack) => Remove(rEventType, rCallBack);

    public static void RemoveListener<T>(GameEventType rEventType, CallBack<T> rCallBack) =>
        Remove(rEventType, rCallBack);

    public static void RemoveListener<T, X>(GameEventType rEventType, CallBack<T, X> rCallBack) =>
        Remove(rEventType, rCallBack);

    public static void RemoveListener<T, X, Y>(GameEventType rEventType, CallBack<T, X, Y> rCallBack) =>
        Remove(rEventType, rCallBack);

    public static void RemoveListener<T, X, Y, Z>(GameEventType rEventType, CallBack<T, X, Y, Z> rCallBack) =>
        Remove(rEventType, rCallBack);

    public static void RemoveListener<T, X, Y, Z, W>(GameEventType rEventType, CallBack<T, X, Y, Z, W> rCallBack) =>
        Remove(rEventType, rCallBack);

    public static void Broadcast(GameEventType rEventType)
    {
        if (Listeners<CallBack>(rEventType) is { } callBack)
            callBack();
    }

    public static void Broadcast<T>(GameEventType rEventType, T arg1)
    {
        if (Listeners<CallBack<T>>(rEventType) is { } callBack)
            callBack(arg1);
    }

    public static void Broadcast<T, X>(GameEventType rEventType, T arg1, X arg2)
    {
        if (Listeners<CallBack<T, X>>(rEventType) is { } callBack)
            callBack(arg1, arg2);
    }

    public static void Broadcast<T, X, Y>(GameEventType rEventType, T arg1, X arg2, Y arg3)
    {
        if (Listeners<CallBack<T, X, Y>>(rEventType) is { } callBack)
            callBack(arg1, arg2, arg3);
    }

    public static void Broadcast<T, X, Y, Z>(GameEventType rEventType, T arg1, X arg2, Y arg3, Z arg4)
    {
        if (Listeners<CallBack<T, X, Y, Z>>(rEventType) is { } callBack)
            callBack(arg1, arg2, arg3, arg4);
    }

    public static void Broadcast<T, X, Y, Z, W>(GameEventType rEventType, T arg1, X arg2, Y arg3, Z arg4, W arg5)
    {
        if (Listeners<CallBack<T, X, Y, Z, W>>(rEventType) is { } callBack)
            callBack(arg1, arg2, arg3, arg4, arg5);
    }

    /// <summary>Empties the whole table.</summary>
    public static void ClearAllListener() => mEventTable.Clear();

    private static void Add(GameEventType rEventType, Delegate rCallBack)
    {
        mEventTable.TryAdd(rEventType, null);
        var held = mEventTable[rEventType];
        if (held is not null && held.GetType() != rCallBack.GetType())
            throw new InvalidOperationException(
                $"尝试为事件{rEventType}添加不同类型的委托，当前事件所对应的委托是{held.GetType()}，要添加的委托类型为{rCallBack.GetType()}"
            );
        mEventTable[rEventType] = Delegate.Combine(held, rCallBack);
    }

    private static void Remove(GameEventType rEventType, Delegate rCallBack)
    {
        if (mEventTable.TryGetValue(rEventType, out var held))
        {
            if (held is null)
                throw new InvalidOperationException($"移除监听错误：事件{rEventType}没有对应的委托");
            if (held.GetType() != rCallBack.GetType())
                throw new InvalidOperationException(
                    $"移除监听错误：尝试为事件{rEventType}移除不同类型的委托，当前委托类型为{held.GetType()}，要移除的委托类型为{rCallBack.GetType()}"
                );
        }
        // An event with no entry fails here with the table's own key-not-found error, as callers have always seen.
        var rest = Delegate.Remove(mEventTable[rEventType], rCallBack);
        if (rest is null)
            mEventTable.Remove(rEventType);
        else
            mEventTable[rEventType] = rest;
    }

    /// <summary>The listeners of an event as the broadcast's type; null when nobody listens.</summary>
    private static TCallBack? Listeners<TCallBack>(GameEventType rEventType)
        where TCallBack : Delegate
    {
        if (!mEventTable.TryGetValue(rEventType, out var held))
            return null;
        // A delegate is immutable, so listeners added or removed by a listener take effect from the next broadcast.
        return held as TCallBack
            ?? throw new InvalidOperationException($"广播事件错误：事件{rEventType}对应委托具有不同的类型");
    }
}

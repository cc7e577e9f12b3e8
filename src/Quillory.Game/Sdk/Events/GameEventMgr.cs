namespace Quillory.Game.Sdk;

/// <summary>The SDK's publish-and-subscribe bus: listeners of an event within a layer, fired in the order they came.</summary>
public sealed class GameEventMgr : Singleton<GameEventMgr>
{
    private const int InitialCapacity = 50;

    private Dictionary<int, ListenerWrap> mAllListenerMap = new(InitialCapacity);

    private GameEventMgr() { }

    /// <summary>False for an event past the layer's range, or a listener that is there already.</summary>
    public bool Subscribe<T>(T key, OnEvent fun, TEventLayer.LayerEnum layer)
        where T : struct, Enum
    {
        if (KeyOf(key, layer) is not { } mapKey)
            return false;
        if (!mAllListenerMap.TryGetValue(mapKey, out var wrap))
            mAllListenerMap[mapKey] = wrap = new ListenerWrap();
        return wrap.Add(fun);
    }

    public void Unsubscribe<T>(T key, OnEvent fun, TEventLayer.LayerEnum layer)
        where T : struct, Enum
    {
        if (KeyOf(key, layer) is { } mapKey && mAllListenerMap.TryGetValue(mapKey, out var wrap))
            wrap.Remove(fun);
    }

    /// <summary>False when the event is out of range or nobody ever listened for it.</summary>
    public bool Send<T>(T key, TEventLayer.LayerEnum layer, params object[] param)
        where T : struct, Enum =>
        KeyOf(key, layer) is { } mapKey
        && mAllListenerMap.TryGetValue(mapKey, out var wrap)
        && wrap.Fire(mapKey, param);

    /// <summary>Forgets every list of a layer, its last key included.</summary>
    public void CleanUp(TEventLayer.LayerEnum layer)
    {
        var first = (int)layer * TEventLayer.maxEventCount;
        var keys = mAllListenerMap.Keys.Where(key => key >= first && key <= first + TEventLayer.maxEventCount).ToList();
        foreach (var key in keys)
            mAllListenerMap.Remove(key);
    }

    public void CleanUpAll() => mAllListenerMap = new(InitialCapacity);

    public static void InitModule() { }

    private static int? KeyOf<T>(T key, TEventLayer.LayerEnum layer)
        where T : struct, Enum
    {
        var number = Convert.ToInt32(key, System.Globalization.CultureInfo.InvariantCulture);
        return number > TEventLayer.maxEventCount ? null : (int)layer * TEventLayer.maxEventCount + number;
    }

    /// <summary>The listeners of one key, each at most once.</summary>
    public sealed class ListenerWrap
    {
        private LinkedList<OnEvent>? mEventList;

        public bool Add(OnEvent listener)
        {
            mEventList ??= new();
            if (mEventList.Contains(listener))
                return false;
            mEventList.AddLast(listener);
            return true;
        }

        public void Remove(OnEvent listener) => mEventList?.Remove(listener);

        /// <summary>A listener may unsubscribe itself while it is fired, and the rest still hear the event.</summary>
        public bool Fire(int key, object[] param)
        {
            if (mEventList is null)
                return false;
            var node = mEventList.First;
            while (node is not null)
            {
                var next = node.Next;
                node.Value(key, param);
                node = node.List is null ? next : node.Next;
            }
            return true;
        }
    }
}

/// <summary>The advertising manager's side of the bridge: the callback it reports a request's end through.</summary>
public static class AdSdkManager
{
    /// <summary>Called on the manager's own thread, never on the main thread.</summary>
    public interface AdSDKEventHandle
    {
        /// <summary>The rewarded advert was watched to the end.</summary>
        void getReward();
        /// <summary>No advert could be shown.</summary>
        void postLoadFail();
    }
}

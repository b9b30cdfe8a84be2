using Engine;

/// <summary>
/// The callback of one rewarded request. Both reports arrive on another thread and are posted
/// to the main thread; the first report settles the request and any later one is ignored, so a
/// request never pays twice.
/// </summary>
public sealed class AdSDKEventHandler : AdSdkManager.AdSDKEventHandle
{
    public Action? m_OnComplete;
    int reported;
    volatile bool delivered;

    /// <summary>The advertising manager has taken the request.</summary>
    internal bool Delivered { get => delivered; set => delivered = value; }

    /// <summary>A reward or failure has been reported (it may still be on its way to the main thread).</summary>
    internal bool Reported => Volatile.Read(ref reported) != 0;

    public AdSDKEventHandler(Action? onComplete) => m_OnComplete = onComplete;

    public void getReward()
    {
        if (Interlocked.Exchange(ref reported, 1) != 0) return;
        Log.Info("领取奖励");
        MainThread.Post(() =>
        {
            AdSdkController.Settle(this);
            m_OnComplete?.Invoke();
        });
    }

    public void postLoadFail()
    {
        if (Interlocked.Exchange(ref reported, 1) != 0) return;
        MainThread.Post(() =>
        {
            AdSdkController.Settle(this);
            ShellToast.Show(Localization.Pick("Ad loading failed, please try again later", "广告加载失败，请稍后再试"));
        });
    }
}

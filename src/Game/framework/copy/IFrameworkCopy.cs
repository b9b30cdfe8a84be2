namespace Framework;

/// <summary>
/// One template game's copy of the framework. Its marker type closes every generic base of the
/// framework, so each copy has its own static fields (controllers, pools, store records) and its
/// own options, while the code exists once.
/// </summary>
public interface IFrameworkCopy
{
    /// <summary>Where this copy behaves differently from the others.</summary>
    static abstract CopyOptions Options { get; }
}

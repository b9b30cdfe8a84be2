namespace Engine.Tweens;

/// <summary>How a tween with several loops plays each one after the first.</summary>
public enum LoopType
{
    /// <summary>Every loop starts again from the start value.</summary>
    Restart,
    /// <summary>Loops alternate forwards and backwards (the ease is mirrored on the way back).</summary>
    Yoyo,
    /// <summary>Each loop continues from where the last one ended (value tweens; sequences restart).</summary>
    Incremental,
}

/// <summary>Which clock drives a tween.</summary>
public enum TweenUpdateMode
{
    /// <summary>Once a frame by scaled time (stops while the time scale is 0).</summary>
    Scaled,
    /// <summary>Once a frame by real time, whatever the time scale.</summary>
    Realtime,
    /// <summary>Only in fixed steps, by the fixed step length (in step with physics).</summary>
    Fixed,
}

/// <summary>How a rotation tween given Euler angles turns.</summary>
public enum RotateMode
{
    /// <summary>The shortest way to the target orientation (quaternion interpolation).</summary>
    Shortest,
    /// <summary>Interpolates the Euler angles themselves, so 360 or more turns all the way round.</summary>
    Beyond360,
}

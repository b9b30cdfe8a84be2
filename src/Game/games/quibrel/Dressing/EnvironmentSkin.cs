/*
 * Holds up to four scenery transforms and passes positions and sizes on to them through write-only
 * properties, so a caller can lay out an environment without checking which sides it has.
 */
using System.Numerics;
using Engine;

namespace Quibrel;

/// <summary>An environment: the scenery pieces that stand at the four corners of the board.</summary>
public sealed class EnvironmentSkin : Behaviour
{
    /// <summary>
    /// Each side may stay null; its position and scale setters then do nothing.
    /// </summary>
    public Transform? leftEnvironment;
    public Transform? topEnvironment;
    public Transform? rightEnvironment;
    public Transform? bottomEnvironment;

    /// <summary>
    /// Writes Position, whereas the scale setters below write LocalScale, so a scaled parent still
    /// affects the piece's final size.
    /// </summary>
    public Vector3 LeftEnvironmentPosition { set { if (leftEnvironment != null) leftEnvironment.Position = value; } }
    public Vector3 TopEnvironmentPosition { set { if (topEnvironment != null) topEnvironment.Position = value; } }
    public Vector3 RightEnvironmentPosition { set { if (rightEnvironment != null) rightEnvironment.Position = value; } }
    public Vector3 BottomEnvironmentPosition { set { if (bottomEnvironment != null) bottomEnvironment.Position = value; } }

    /// <summary>
    /// One number scales the three axes alike: 1.5 becomes (1.5, 1.5, 1.5).
    /// </summary>
    public float LeftEnvironmentScale { set { if (leftEnvironment != null) leftEnvironment.LocalScale = Vector3.One * value; } }
    public float TopEnvironmentScale { set { if (topEnvironment != null) topEnvironment.LocalScale = Vector3.One * value; } }
    public float RightEnvironmentScale { set { if (rightEnvironment != null) rightEnvironment.LocalScale = Vector3.One * value; } }
    public float BottomEnvironmentScale { set { if (bottomEnvironment != null) bottomEnvironment.LocalScale = Vector3.One * value; } }
}

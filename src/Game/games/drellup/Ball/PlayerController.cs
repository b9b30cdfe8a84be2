/*
 * Runs the ball by passing input and time to a HoldSequence and turning its answers into movement,
 * effects, sound and score. Presses and releases arrive through MouseDown and MouseUp, FixedUpdate
 * steps the hold and handles smashes, victory and death, and Update runs the combo meter and the
 * idle bounce. The ball object holds the height over the tower, while its mesh child alone moves
 * in the bounce. Awake creates the hold, and Init must follow once a tower exists, because it
 * places the ball on the top platform.
 */
using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.Rendering3D;
using Engine.UI;

namespace Drellup;

/// <summary>
/// The ball: the hold stepped in the physics steps (drop, smash, obstacle, grace, fever), the
/// combo meter each frame, the idle bounce, the vibrations and sounds of its rules, the skin and
/// the shattering at death.
/// </summary>
public sealed class PlayerController : Behaviour
{
    public const float PITCH_MIN = HelixMath.PITCH_MIN;
    public const float PITCH_MAX = HelixMath.PITCH_MAX;
    /// <summary>
    /// 0.372549 is 95 / 255, so this tint is #ff5f5f, the colour DrellupArt gives the shards.
    /// </summary>
    static readonly Color NoSkinTint = new(1f, 0.372549f, 0.372549f, 1f);
    const float BounceHeight = 0.55f;
    const float BouncePeriod = 0.55f;
    const float ShardForce = 5f;
    const float ShardRadius = 10f;
    const float ShardHideDelay = 2f;

    public static PlayerController? instance;

    public Transform playerTransform = null!;
    public ProjectData projectData = new();
    public float playerOffset = 0.45f;
    public LevelController levelController = null!;
    public GameObject comboObject = null!;
    public Image comboFillbarImage = null!;
    public GameObject comboWarningObject = null!;
    public ParticleSystem comboParticleSystem = null!;
    public ParticleSystem playerTrailParticleSystem = null!;
    /// <summary>The ball's own mesh, which bounces inside the ball object, and the other meshes that wear the skin.</summary>
    public MeshRenderer player = null!;
    public MeshRenderer[] piecies = [];
    public GameObject playerDestructedModel = null!;
    public Rigidbody[] destructRigidbodies = [];
    /// <summary>
    /// The shards' local starting positions, recorded in Awake before physics moves them, so that
    /// each shattering starts from the same shape.
    /// </summary>
    Vector3[] desctructPlayerPositions = [];

    public HoldSequence hold = null!;
    public event Action<Platform>? onPlayerDestructPlatform;
    public event Action? onGameStarted;

    public float vibrationCooldown = 0.07f;
    /// <summary>
    /// The earliest time the next short vibration may run; the minimum value lets the first one
    /// through.
    /// </summary>
    public float vibrationTime = float.MinValue;

    float bouncePhase;
    /// <summary>
    /// A moment on the Time.TimeSinceStart clock; a negative value means that no hiding is due.
    /// </summary>
    float shardsHideAt = -1f;

    public bool isEnabled => hold.isEnabled;
    public bool isGameStarted => hold.isGameStarted;
    public bool mouseDown => hold.mouseDown;
    public bool isComboReached => hold.IsFever;
    public int destructInARow => hold.destructInARow;

    /// <summary>
    /// Reads projectData and destructRigidbodies once, so both must be assigned before this runs.
    /// Later changes to the combo or fall times do not reach the hold through here.
    /// </summary>
    protected override void Awake()
    {
        instance = this;
        hold = new HoldSequence(new ComboMeter(projectData.comboStartColums, projectData.comboRequireColums, projectData.comboActiveTime),
            projectData.playerFallTime, projectData.playerSafeTime);
        desctructPlayerPositions = new Vector3[destructRigidbodies.Length];
        for (int i = 0; i < destructRigidbodies.Length; i++) desctructPlayerPositions[i] = destructRigidbodies[i].Transform.LocalPosition;
    }

    protected override void OnDestroy()
    {
        // Clears the reference only if it still points here, so a newer controller that has
        // already registered itself is kept.
        if (instance == this) instance = null;
    }

    /// <summary>
    /// Prepares a new attempt. The level has to be loaded first, since the height comes from its
    /// top platform; with no platform the ball stays at its present height. The ball mesh is shown
    /// again because DestructPlayer hides it.
    /// </summary>
    public void Init()
    {
        var top = levelController.NextPlatform;
        if (top != null) SetY(top.Transform.Position.Y + playerOffset);
        hold.Init();
        DisableCombo();
        playerDestructedModel.SetActive(false);
        player.GameObject.SetActive(true);
        bouncePhase = 0f;
        player.Transform.LocalPosition = Vector3.Zero;
    }

    /// <summary>
    /// Resets the meter and its visuals together: normal trail on, fever effect off, bar and
    /// warning hidden. Init uses it for a clean start and Update when a combo runs out.
    /// </summary>
    public void DisableCombo()
    {
        hold.DisableCombo();
        playerTrailParticleSystem.Play();
        comboParticleSystem.Stop();
        comboObject.SetActive(false);
        comboWarningObject.SetActive(false);
    }

    public void MouseDown()
    {
        var game = GameController.instance;
        // A missing GameController counts as game over here, and the hold decides what the press
        // means. Only FirstPress raises onGameStarted and shows the button.
        var result = hold.Press(game == null || game.isOver);
        if (result == PressResult.Ignored) return;
        if (result == PressResult.FirstPress)
        {
            onGameStarted?.Invoke();
            GameController.ShowButton();
        }
    }

    public void MouseUp()
    {
        // Checked before Release, while the hold still has the state of the press. The landing
        // bounce needs an enabled hold, at least two smashes in a row and a top platform that
        // passes the ground check.
        if (hold.isEnabled && hold.destructInARow > 1 && levelController.NextPlatform is { } top && levelController.CheckPlatformGround(top))
            LandingBounce(top);
        hold.Release();
    }

    void LandingBounce(Platform top)
    {
        LongVibration();
        top.ScalePlatform();
        PlayBounceSound();
    }

    public bool CheckPlatformGround(Platform platform) => levelController.CheckPlatformGround(platform);

    protected override void Update()
    {
        if (!hold.isEnabled) return;
        // The combo can end in two ways: TickCombo reports it, or the enabled flag drops during
        // the tick. Remembering the earlier flag catches the second, so the bar does not stay on
        // screen.
        bool wasOn = hold.combo.isComboEnabled;
        if (hold.TickCombo(Time.DeltaTime) || (wasOn && !hold.combo.isComboEnabled)) DisableCombo();
        else if (hold.combo.isComboEnabled)
        {
            comboFillbarImage.FillAmount = hold.combo.comboTimer;
            if (hold.combo.IsWarning && !comboWarningObject.ActiveSelf) comboWarningObject.SetActive(true);
        }
        Bounce(Time.DeltaTime);
    }

    /// <summary>The idle bounce on the top platform; each landing splashes.</summary>
    void Bounce(float dt)
    {
        // During a hold or a drop the mesh sits at the ball object's centre, and the next bounce
        // starts from phase zero.
        if (hold.mouseDown || hold.IsDropping)
        {
            bouncePhase = 0f;
            player.Transform.LocalPosition = Vector3.Zero;
            return;
        }
        float before = bouncePhase;
        // The phase runs from 0 to 1 in 0.55 s, and a smaller value than before means it wrapped,
        // which is a landing. A 0.055 s frame adds 0.1: 0.95 becomes 0.05 and splashes. The sine
        // gives height 0 at both ends and 0.55 at phase 0.5.
        bouncePhase = (bouncePhase + dt / BouncePeriod) % 1f;
        if (bouncePhase < before) PlayerHitParticle.instance?.OnHit();
        float h = MathF.Sin(bouncePhase * MathF.PI) * BounceHeight;
        player.Transform.LocalPosition = new Vector3(0f, h, 0f);
    }

    protected override void FixedUpdate()
    {
        if (shardsHideAt >= 0f && Time.TimeSinceStart >= shardsHideAt)
        {
            shardsHideAt = -1f;
            for (int i = 0; i < destructRigidbodies.Length; i++) destructRigidbodies[i].GameObject.SetActive(false);
        }
        // Taken before Step, which can smash this platform and move the level on; OnSmash needs
        // the one that was smashed.
        var top = levelController.NextPlatform;
        var e = hold.Step(Time.FixedDeltaTime, levelController);
        switch (e)
        {
            case HoldEvent.Smashed:
                OnSmash(top!);
                break;
            // The last smash is scored like the others before the win. Returning here skips the
            // death check and the drop movement below.
            case HoldEvent.Won:
                OnSmash(top!);
                Win();
                return;
        }
        // && binds tighter than ||: Death runs on Died, or on any event other than None while the
        // state is Dead. A dead hold that reports None does not shatter the ball again.
        if (hold.State == HoldState.Dead && e != HoldEvent.None || e == HoldEvent.Died)
        {
            Death();
            return;
        }
        // Moves the ball down in proportion to the drop: at DropFraction 0.5 it is half of
        // PLATFORM_POSITION_VALUE below its rest height on the next platform.
        if (hold.IsDropping && levelController.NextPlatform is { } dropping)
            SetY(dropping.Transform.Position.Y + playerOffset - LevelController.PLATFORM_POSITION_VALUE * hold.DropFraction);
    }

    void OnSmash(Platform smashed)
    {
        ShortVibration();
        GameController.Score++;
        // Listeners receive the smashed platform; PlayerHitParticle uses this moment to take back
        // its splashes.
        onPlayerDestructPlatform?.Invoke(smashed);
        switch (hold.LastComboChange)
        {
            case ComboChange.Shown:
                comboObject.SetActive(true);
                comboFillbarImage.Color = Color.White;
                comboFillbarImage.FillAmount = hold.combo.comboTimer;
                break;
            case ComboChange.Filled:
                comboFillbarImage.FillAmount = hold.combo.comboTimer;
                break;
            case ComboChange.Fever:
                playerTrailParticleSystem.Stop();
                comboParticleSystem.Play();
                comboFillbarImage.Color = new Color(1f, 0f, 0f);
                comboFillbarImage.FillAmount = 1f;
                break;
        }
        if (hold.LandingBounce && levelController.NextPlatform is { } top) LandingBounce(top);
        // When the drop has ended, the ball is set exactly to its rest height on the new top
        // platform. While it goes on, FixedUpdate places the ball instead.
        if (!hold.IsDropping && levelController.NextPlatform is { } rest) SetY(rest.Transform.Position.Y + playerOffset);
    }

    void Win()
    {
        playerTrailParticleSystem.Play();
        comboParticleSystem.Stop();
        comboObject.SetActive(false);
        GameController.instance?.Win();
        // Ends the hold even if the finger is still down, so no press is carried past the win.
        MouseUp();
    }

    void Death()
    {
        levelController.NextPlatform?.ScalePlatform();
        // Shatters first, while the ball mesh is still where the player saw it; the release and
        // GameOver follow.
        DestructPlayer();
        comboObject.SetActive(false);
        MouseUp();
        GameController.instance?.GameOver();
    }

    void SetY(float y)
    {
        var p = playerTransform.Position;
        playerTransform.Position = new Vector3(p.X, y, p.Z);
    }

    /// <summary>
    /// Limits the rate during fast smashing: after a pulse at 1.00 s, a smash at 1.05 s is silent
    /// and one from 1.07 s vibrates. Missing audio settings give 0 ms, which means no vibration.
    /// </summary>
    void ShortVibration()
    {
        int ms = AudioController.AudioSettings?.vibrations.shortVibration ?? 0;
        if (!GameDatas.vibrationEnable || ms == 0 || Time.TimeSinceStart < vibrationTime) return;
        Vibration.Vibrate(ms);
        vibrationTime = Time.TimeSinceStart + vibrationCooldown;
    }

    public void LongVibration()
    {
        int ms = AudioController.AudioSettings?.vibrations.longVibration ?? 0;
        if (GameDatas.vibrationEnable && ms != 0) Vibration.Vibrate(ms);
    }

    /// <summary>The ball takes a skin texture, or the salmon untextured look when the skin has none.</summary>
    public void ChangeBallSkin(Texture? skin)
    {
        Dress(player, skin);
        foreach (var piece in piecies) Dress(piece, skin);
    }

    /// <summary>
    /// Sets tint, texture and the _Albedo switch together, so that going from a skin back to none
    /// leaves nothing of the old one: 0 goes with a texture, 1 with the plain tint.
    /// </summary>
    static void Dress(MeshRenderer renderer, Texture? skin)
    {
        var material = renderer.Material;
        if (skin != null)
        {
            material.SetColor("_Tint", Color.White);
            material.MainTexture = skin;
            material.SetInt("_Albedo", 0);
        }
        else
        {
            material.SetColor("_Tint", NoSkinTint);
            material.MainTexture = null;
            material.SetInt("_Albedo", 1);
        }
    }

    /// <summary>The ball shatters: fresh shards at the ball, blown apart, hidden after two seconds.</summary>
    public void DestructPlayer()
    {
        // Cancels a hide still pending from an earlier shattering, which could otherwise remove
        // the new shards too soon.
        shardsHideAt = -1f;
        for (int i = 0; i < destructRigidbodies.Length; i++)
        {
            var body = destructRigidbodies[i];
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
            body.Transform.LocalPosition = desctructPlayerPositions[i];
            body.GameObject.SetActive(true);
        }
        player.GameObject.SetActive(false);
        var model = playerDestructedModel.Transform;
        // Takes the mesh's position, not the ball object's, so the shards appear at the current
        // bounce height.
        model.Position = player.Transform.Position;
        playerDestructedModel.SetActive(true);
        // The blast centre lies at depth 0, on the pillar's axis, while the ball is in front of
        // it, so the shards are pushed away from the pillar. The model must be active and in place
        // before the force is applied.
        var centre = new Vector3(model.Position.X, model.Position.Y, 0f);
        for (int i = 0; i < destructRigidbodies.Length; i++)
            destructRigidbodies[i].AddExplosionForce(ShardForce, centre, ShardRadius, 0f, ForceMode.Impulse);
        shardsHideAt = Time.TimeSinceStart + ShardHideDelay;
        AudioController.PlaySound(AudioController.AudioSettings?.sounds.gameOverAudioClip);
    }

    public static void PlayDestructSound(float pitch) =>
        AudioController.PlaySound(AudioController.AudioSettings?.sounds.platformDestructAudioClip, HelixMath.DestructPitch(pitch));

    public static void PlayBounceSound() => AudioController.PlaySound(AudioController.AudioSettings?.sounds.platformBounceAudioClip, 1f);
}

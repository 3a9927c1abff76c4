using Laneweaver.Engine;
using Laneweaver.Engine.Physics;
using Laneweaver.Engine.Rendering;
using Laneweaver.Game.Modes;
using Laneweaver.Game.Presentation;
using Laneweaver.Game.Race;

namespace Laneweaver.Game.Traffic;

/// <summary>
/// The police car of the police chase: once released it faces the player every frame and drives at a
/// multiple of the player's speed; after each hit it stalls, shadows the player, then charges, and its
/// third hit catches the player.
/// </summary>
public sealed class PoliceCarAI : Behaviour
{
    private const float AdvanceDivisor = 40f;
    private const float LockoutSeconds = 2f;
    private const float ChargeMultiple = 5f;
    private const int CatchHits = 3;

    /// <summary>The police car's own transform.</summary>
    public Transform? thisTrans;

    /// <summary>The pursuit is running; the HUD sets it when the chase introduction ends.</summary>
    public bool IsChaseStart;

    /// <summary>Current pursuit speed.</summary>
    public float PoliceSpeed;

    /// <summary>Same as <see cref="PoliceSpeed"/>, kept for the traffic-like readers.</summary>
    public float speed;

    /// <summary>Same as <see cref="PoliceSpeed"/>.</summary>
    public float OriginalSpeed;

    /// <summary>Same as <see cref="PoliceSpeed"/>.</summary>
    public float actualTrafficCarSpeed;

    /// <summary>Pursuit speed as a multiple of the player's speed.</summary>
    public float multipleSpeed = 1f;

    /// <summary>Hits on the player so far.</summary>
    public int hitCount;

    /// <summary>A hit has just happened: no movement, steering or further hit until it clears.</summary>
    public bool hitPolice;

    /// <summary>The post-hit follow period is running.</summary>
    public bool isTimeboost;

    /// <summary>Seconds left in the follow period.</summary>
    public float time_Boost = 6f;

    /// <summary>Length of every later follow period.</summary>
    public float total_time_Boost = 5f;

    /// <summary>Marker above the police car; its material shimmers.</summary>
    public GameObject? _Arrow;

    /// <summary>Camera aimed at the police car for the chase introduction.</summary>
    public GameObject? _PoliceCamera;

    /// <summary>The HUD controller.</summary>
    public UiGamePlay? sUiGamePlay;

    private MeshRenderer? _arrowRenderer;

    /// <summary>Finds the HUD controller once.</summary>
    public void zStart()
    {
        if (sUiGamePlay == null)
            sUiGamePlay = GameObject.FindFirst<UiGamePlay>();
    }

    /// <summary>Ends the lockout after a hit.</summary>
    public void ResetBool() => hitPolice = false;

    /// <inheritdoc />
    protected override void OnStart()
    {
        zStart();
        thisTrans = Transform;
        var body = GetComponent<Rigidbody>() ?? GameObject.AddComponent<Rigidbody>();
        body.Constraints = BodyConstraints.FreezeAll;
        _arrowRenderer = _Arrow?.GetComponentInChildren<MeshRenderer>();
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (!IsChaseStart)
            return;
        if (!hitPolice)
        {
            _arrowRenderer?.Material?.SetFloat(Material.Metallic, GameRandom.Value);
            var player = (sUiGamePlay?._Gc ?? GamePlayController._instance)?.playerObj;
            // A missing player leaves the car on its last heading.
            if (player is { IsAlive: true })
                Transform.LookAt(player.Transform.Position);
        }
        if (!isTimeboost)
            return;
        time_Boost -= Time.DeltaTime;
        if (time_Boost >= 0f)
            return;
        isTimeboost = false;
        multipleSpeed = ChargeMultiple;
        time_Boost = total_time_Boost;
    }

    /// <inheritdoc />
    protected override void OnPhysicsStep()
    {
        if (hitPolice || !IsChaseStart)
            return;
        var v = CarController.actualSpeed * multipleSpeed;
        PoliceSpeed = speed = OriginalSpeed = actualTrafficCarSpeed = v;
        // Per step, not per second: the same rate as the traffic.
        Transform.Position += Transform.Forward * (v / AdvanceDivisor);
    }

    /// <inheritdoc />
    protected override void OnContactEnter(Contact contact)
    {
        if (hitPolice || !contact.GameObject.Tag.Contains(GameTags.Player, StringComparison.Ordinal))
            return;
        hitPolice = true;
        hitCount++;
        if (hitCount < CatchHits)
        {
            isTimeboost = true;
            multipleSpeed = 1f;
        }
        LightHitMarker(hitCount);
        if (hitCount < CatchHits)
        {
            SoundController.Static?.playPoliceSound(Transform);
            SoundController.Static?.PlayTrafficCarBump(Transform);
            Invoke(nameof(ResetBool), LockoutSeconds);
            return;
        }
        // No reset follows, so the car stands still for the rest of the run.
        CarController.isPoliceCatch = true;
    }

    private void LightHitMarker(int hit)
    {
        zStart();
        var markers = sUiGamePlay?.Images._HitImages;
        if (markers == null || hit > markers.Count)
            return;
        var marker = markers[hit - 1];
        if (marker != null)
            marker.Color = marker.Color with { A = 1f };
    }
}

using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Rendering;
using Laneweaver.Game.SceneFlow;

namespace Laneweaver.Game.Presentation;

/// <summary>
/// The indicator and hazard lamps of a traffic car: idle colour while off; while on, the lit lamps pulse in
/// colour and swell with a sine between their starting size and a ceiling that sinks from 3 to 1.5 times it.
/// </summary>
public sealed class LightChange : Behaviour, IReusable
{
    /// <summary>Lights on; set by the traffic car.</summary>
    public bool LightActivator;

    /// <summary>The left lamp is lit; with <see cref="RightLane"/> both lamps flash as hazards.</summary>
    public bool LeftLane;

    /// <summary>The right lamp is lit.</summary>
    public bool RightLane;

    /// <summary>The left lamp object.</summary>
    public GameObject? LightLeft;

    /// <summary>The right lamp object.</summary>
    public GameObject? LightRight;

    /// <summary>The lamp being animated.</summary>
    public GameObject? Target;

    /// <summary>The second lamp being animated (hazards).</summary>
    public GameObject? Target2;

    /// <summary>Red uses the "on" colour.</summary>
    public bool Red_Activator;

    /// <summary>Green uses the "on" colour with oscillation.</summary>
    public bool Green_Activator;

    /// <summary>Blue uses the "on" colour with oscillation.</summary>
    public bool Blue_Activator;

    /// <summary>"On" red, 0-255.</summary>
    public float BaseRed;

    /// <summary>"On" green, 0-255.</summary>
    public float BaseGreen;

    /// <summary>"On" blue, 0-255.</summary>
    public float BaseBlue;

    /// <summary>Idle red, 0-255.</summary>
    public float PrimitiveRed;

    /// <summary>Idle green, 0-255.</summary>
    public float PrimitiveGreen;

    /// <summary>Idle blue, 0-255.</summary>
    public float PrimitiveBlue;

    /// <summary>Angular speed of the pulsing, radians per second.</summary>
    public float OscilationFrequency = 8f;

    /// <summary>Red amplitude; the red channel never oscillates, so it is cleared while lit.</summary>
    public float RedOscilator;

    /// <summary>Green amplitude.</summary>
    public float GreenOscilator;

    /// <summary>Blue amplitude.</summary>
    public float BlueOscilator;

    /// <summary>Red applied this frame, 0-1.</summary>
    public float Red;

    /// <summary>Green applied this frame, 0-1.</summary>
    public float Green;

    /// <summary>Blue applied this frame, 0-1.</summary>
    public float Blue;

    /// <summary>Red oscillation term of this frame.</summary>
    public float RedWave;

    /// <summary>Green oscillation term of this frame.</summary>
    public float GreenWave;

    /// <summary>Blue oscillation term of this frame.</summary>
    public float BlueWave;

    /// <summary>The left lamp's scale at start.</summary>
    public Vector3 OriginalScale = Vector3.One;

    /// <summary>Grows while lit and sets the pulse ceiling.</summary>
    public float MultiplierPace;

    private bool _inMenu;

    // The idle look never changes, so a car cruising with its lamps off sets it once, not every frame.
    private bool _idleShown;

    /// <inheritdoc />
    protected override void OnStart()
    {
        _inMenu = Scenes.Active.Name == SceneNames.MainMenu;
        if (LightLeft != null)
        {
            OriginalScale = LightLeft.Transform.LocalScale;
            if (!_inMenu)
                LightLeft.SetActive(false);
        }
        LightRight?.SetActive(false);
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        PickTargets();
        if (!LightActivator)
        {
            if (!_idleShown || LeftLane || RightLane)
                ShowIdle();
        }
        else if (Target != null)
            Pulse();
    }

    /// <summary>Switches the lamps off and back to their starting size, as a fresh car has them.</summary>
    public void PrepareForReuse()
    {
        LightActivator = false;
        LeftLane = false;
        RightLane = false;
        Target = null;
        Target2 = null;
        MultiplierPace = 0f;
        _idleShown = false;
        if (LightLeft != null)
            LightLeft.Transform.LocalScale = OriginalScale;
        if (LightRight != null)
            LightRight.Transform.LocalScale = OriginalScale;
    }

    private void PickTargets()
    {
        if (LeftLane)
        {
            LightLeft?.SetActive(true);
            Target = LightLeft;
        }
        if (RightLane)
        {
            Target = LightRight;
            LightRight?.SetActive(true);
        }
        if (LeftLane && RightLane)
        {
            Target = LightLeft;
            Target2 = LightRight;
        }
    }

    private void ShowIdle()
    {
        Red = (PrimitiveRed - 50f) / 255f;
        Green = (PrimitiveGreen - 50f) / 255f;
        Blue = (PrimitiveBlue - 50f) / 255f;
        Apply(LightLeft, OriginalScale);
        Apply(LightRight, OriginalScale);
        if (!_inMenu)
            LightLeft?.SetActive(false);
        LightRight?.SetActive(false);
        _idleShown = true;
    }

    private void Pulse()
    {
        _idleShown = false;
        var wave = MathF.Sin(Time.UnscaledTime * OscilationFrequency);
        if (Red_Activator)
        {
            RedOscilator = 0f;
            RedWave = wave * RedOscilator / 255f;
            Red = (BaseRed + 60f) / 255f + RedWave;
        }
        else
            Red = (PrimitiveRed - 50f) / 255f;
        GreenWave = Green_Activator ? wave * GreenOscilator / 255f : 0f;
        Green = Green_Activator ? (BaseGreen + 60f) / 255f + GreenWave : (PrimitiveGreen - 50f) / 255f;
        BlueWave = Blue_Activator ? wave * BlueOscilator / 255f : 0f;
        Blue = Blue_Activator ? (BaseBlue + 60f) / 255f + BlueWave : (PrimitiveBlue - 50f) / 255f;

        MultiplierPace += Time.DeltaTime * 0.25f;
        var ceiling = float.Lerp(3f, 1.5f, Math.Clamp(MultiplierPace, 0f, 1f));
        var current = Target!.Transform.LocalScale;
        var step = wave / 100f;
        var scale = new Vector3(
            Math.Clamp(current.X + step, OriginalScale.X, ceiling * OriginalScale.X),
            Math.Clamp(current.Y + step, OriginalScale.Y, ceiling * OriginalScale.Y),
            Math.Clamp(current.Z + step, OriginalScale.Z, ceiling * OriginalScale.Z));
        Apply(Target, scale);
        Apply(Target2, scale);
    }

    private void Apply(GameObject? lamp, Vector3 scale)
    {
        if (lamp == null)
            return;
        lamp.Transform.LocalScale = scale;
        var material = lamp.GetComponent<MeshRenderer>()?.Material;
        if (material != null)
            material.Color = new Color(Red, Green, Blue, material.Color.A);
    }
}

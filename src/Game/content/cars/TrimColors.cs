using Laneweaver.Engine;

namespace Laneweaver.Game.Content.Cars;

/// <summary>The colours of everything on a car that is not paint, carried in vertex colours.</summary>
public static class TrimColors
{
    /// <summary>Bright metal.</summary>
    public static readonly Color Chrome = new(0.82f, 0.84f, 0.87f);

    /// <summary>Black plastic and rubber.</summary>
    public static readonly Color Plastic = new(0.07f, 0.07f, 0.08f);

    /// <summary>The dark of a wheel well or an opening.</summary>
    public static readonly Color Shadow = new(0.025f, 0.025f, 0.03f);

    /// <summary>Tinted window glass.</summary>
    public static readonly Color Glass = new(0.13f, 0.17f, 0.24f);

    /// <summary>Windscreen glass catching the sky.</summary>
    public static readonly Color BrightGlass = new(0.25f, 0.31f, 0.4f);

    /// <summary>Headlamps.</summary>
    public static readonly Color HeadLamp = new(1f, 0.97f, 0.84f);

    /// <summary>Amber lamps.</summary>
    public static readonly Color Amber = new(1f, 0.62f, 0.1f);

    /// <summary>The red half of a light bar.</summary>
    public static readonly Color SirenRed = new(1f, 0.1f, 0.08f);

    /// <summary>The blue half of a light bar.</summary>
    public static readonly Color SirenBlue = new(0.12f, 0.32f, 1f);

    /// <summary>Number plates and start-number discs.</summary>
    public static readonly Color Plate = new(0.93f, 0.93f, 0.88f);

    /// <summary>Racing stripes.</summary>
    public static readonly Color Stripe = new(0.06f, 0.06f, 0.07f);

    /// <summary>The police livery's band along the doors.</summary>
    public static readonly Color Navy = new(0.07f, 0.13f, 0.42f);

    /// <summary>Coil springs under a monster truck.</summary>
    public static readonly Color Spring = new(1f, 0.76f, 0.08f);
}

using Laneweaver.Engine;
using Laneweaver.Engine.Audio;
using Laneweaver.Game.Presentation;
using Laneweaver.Game.Race;
using Laneweaver.Game.Traffic;

namespace Laneweaver.Game.Modes;

public sealed partial class UiGamePlay
{
    private const float ChaseIntroDelay = 1.5f;
    private const float PursuerReleaseDelay = 1f;

    /// <summary>Stops the game behind the police-chase intro and shows the pursuer.</summary>
    public void PoliceChaseMode()
    {
        // A run over before its intro would otherwise stand still behind the panel for good.
        if (GamePlayController.isGameEnded) return;
        Sound.Paused = true;
        Time.TimeScale = 0f;
        Show(_clsPolice.PolicePanel, true);
        Pc ??= GameObject.FindFirst<PoliceCarAI>();
        Pc?._PoliceCamera?.SetActive(true);
    }

    /// <summary>OK on the police-chase intro: the siren sounds and the pursuer follows a second later.</summary>
    public void OnPoliceOk()
    {
        Time.TimeScale = 1f;
        Show(_clsPolice.PolicePanel, false);
        Pc ??= GameObject.FindFirst<PoliceCarAI>();
        Pc?._PoliceCamera?.SetActive(false);
        Sound.Paused = false;
        SoundController.Static?.playPoliceSound(Pc?.Transform);
        Invoke(nameof(PoliceChasestart), PursuerReleaseDelay);
    }

    /// <summary>Releases the police pursuer.</summary>
    public void PoliceChasestart()
    {
        Pc ??= GameObject.FindFirst<PoliceCarAI>();
        if (Pc != null) Pc.IsChaseStart = true;
    }

    /// <summary>Stops the game behind the criminal-chase intro and shows the criminal car.</summary>
    public void CriminalChaseMode()
    {
        if (GamePlayController.isGameEnded) return;
        Sound.Paused = true;
        Time.TimeScale = 0f;
        Show(_clsCriminal.CriminalPanel, true);
        CriminalRecord()?._CriminalCamera?.SetActive(true);
    }

    /// <summary>OK on the criminal-chase intro: the criminal drives off and hits on it count.</summary>
    public void OnCriminalOk()
    {
        Time.TimeScale = 1f;
        Show(_clsCriminal.CriminalPanel, false);
        var criminal = CriminalRecord();
        if (criminal != null)
        {
            criminal._CriminalCamera?.SetActive(false);
            criminal.CriminalSpeed = criminal.OrgCriminalSpeed;
        }
        Sound.Paused = false;
        SoundController.Static?.playPoliceSound(CriminalCar()?.Transform);
        _clsCriminal.startCatch = true;
    }

    private void SetUpChase(ChaseType chase)
    {
        if (chase == ChaseType.Police)
        {
            Show(_clsTimeMode.ObjectivePanel, false);
            Show(_clsTimeMode.img_Time, false);
            ShowHitCounter(false);
            Invoke(nameof(PoliceChaseMode), ChaseIntroDelay);
        }
        else if (chase == ChaseType.Criminal)
        {
            Show(_clsTimeMode.ObjectivePanel, false);
            Show(_clsTimeMode.img_Time, false);
            ShowHitCounter(true);
            if (_clsCriminal.txt_HitCount != null) _clsCriminal.txt_HitCount.Value = HitCountText(0);
            Invoke(nameof(CriminalChaseMode), ChaseIntroDelay);
        }
    }

    private clsCriminal? CriminalRecord() => CriminalCar()?._clsCriminal;

    private trafficCar? CriminalCar()
    {
        FindRaceParts();
        return _Gc?._CriminalCarScript ?? GamePlayController._instance?._CriminalCarScript;
    }
}

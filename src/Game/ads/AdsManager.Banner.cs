using Laneweaver.Game.Ads.Networks;

namespace Laneweaver.Game.Ads;

public sealed partial class AdsManager
{
    /// <summary>Size of the current banner.</summary>
    public BannerTypes bannerType;

    /// <summary>Where the current banner sits.</summary>
    public BannerPositions bannerPosition;

    /// <summary>Where the current banner sits, as network Nimbo counts.</summary>
    public NimboAdPosition nimboBannerPosition;

    /// <summary>The banner request chosen last, or null.</summary>
    public Action? delegateShowBanner;

    /// <summary>Shows the banner of a size at a place; a new size, or none asked for yet, requests a new banner first.</summary>
    public void FncShowBanner(List<AdNetworks>? ads, BannerTypes type, BannerPositions position)
    {
        if (delegateShowBanner == null || type != bannerType)
        {
            bannerType = type;
            SetBannerPosition(position);
            FncRequestBanner(ads);
            return;
        }
        SetBannerPosition(position);
        if (delegateShowBanner == _requestNimboBanner && nimboBannerView != null)
        {
            nimboBannerView.Show();
            nimboBannerView.SetPosition(nimboBannerPosition);
            AdTally.BannersShown++;
            NotifyPanels(true);
        }
        Remember(Networks(ads));
    }

    /// <summary>Chooses the banner network, the first Nimbo of the list, and requests a banner there.</summary>
    public void FncRequestBanner(List<AdNetworks>? ads)
    {
        foreach (var network in Networks(ads))
        {
            if (network != AdNetworks.Nimbo) continue;
            delegateShowBanner = _requestNimboBanner;
            break;
        }
        delegateShowBanner?.Invoke();
    }

    /// <summary>Hides the banner.</summary>
    public void FncHideBanner()
    {
        if (delegateShowBanner == _requestNimboBanner) HideNimboBanner();
    }

    /// <summary>Destroys the banner; the next show requests a new one.</summary>
    public void FncDestroyBanner()
    {
        if (delegateShowBanner != _requestNimboBanner) return;
        delegateShowBanner = null;
        DestroyNimboBanner();
    }

    /// <summary>Shows a loaded banner.</summary>
    public void ShowNimboBanner()
    {
        if (!isNimboBannerLoaded) return;
        nimboBannerView?.Show();
        AdTally.BannersShown++;
        NotifyPanels(true);
    }

    /// <summary>Hides the banner.</summary>
    public void HideNimboBanner()
    {
        nimboBannerView?.Hide();
        NotifyPanels(false);
    }

    /// <summary>Destroys the banner.</summary>
    public void DestroyNimboBanner()
    {
        nimboBannerView?.Destroy();
        nimboBannerView = null;
        NotifyPanels(false);
    }

    /// <summary>Sets where the banner goes.</summary>
    public void SetBannerPosition(BannerPositions position)
    {
        bannerPosition = position;
        if (position is >= BannerPositions.Top and <= BannerPositions.Center) nimboBannerPosition = (NimboAdPosition)((int)position - 1);
    }

    /// <summary>Where the banner goes.</summary>
    public BannerPositions GetBannerPosition() => bannerPosition;
}

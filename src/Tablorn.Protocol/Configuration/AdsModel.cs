namespace Tablorn.Protocol.Configuration;

/// <summary>When advertisements may appear. The chances are decimal texts from 0 to 1.</summary>
public sealed class AdsModel : JsonRecord
{
    /// <summary>The cleared levels needed before a level shows an interstitial.</summary>
    public int inner_show_level { get; set; }
    public int banner_show_level { get; set; }
    public string level_inner { get; set; } = "";
    public string back_inner { get; set; } = "";
    public string home_inner { get; set; } = "";
    public string battle_inner { get; set; } = "";
    public bool club_rv { get; set; }
    public bool banner { get; set; }

    /// <summary>The least seconds between two interstitials.</summary>
    public int all_inner_freeze { get; set; }
    public int cid { get; set; }
}

public sealed class AdsResponse : DataResponse<AdsModel>;

namespace Tablorn.Protocol.Shop;

/// <summary>A cue, wherever one appears: in the shop, the bag, a reward or a player's hands.</summary>
public sealed class CueModel : BaseModel
{
    public int aim { get; set; }
    public int spin { get; set; }

    /// <summary>From 0 to 100.</summary>
    public int force { get; set; }
    public int time { get; set; }
    public int sell { get; set; }
    public int lv { get; set; }

    /// <summary>The currency of <see cref="cost"/>: 1 coins, 2 cash, 0 not for sale.</summary>
    public int cost_type { get; set; }

    /// <summary>The design, which picks the picture and is named in requests.</summary>
    public int cue_id { get; set; }

    /// <summary>1 Standard, 2 Premium, 3 Honour, 4 Master.</summary>
    public int cat_id { get; set; }
    public double discount { get; set; }
    public int cost { get; set; }
    public int order_num { get; set; }
    public string pic_url { get; set; } = "";
    public string name { get; set; } = "";
    public long create_time { get; set; }
    public int user_id { get; set; }
    public int id { get; set; }
    public int is_buy { get; set; }
    public int is_use { get; set; }
    public int is_recommend { get; set; }

    /// <summary>2 marks a trial cue, owned only until <see cref="free_use_end_time"/>.</summary>
    public int present_type { get; set; }

    /// <summary>Unix seconds.</summary>
    public long free_use_end_time { get; set; }
    public int pos { get; set; }

    /// <summary>The length of a trial in seconds.</summary>
    public long free_use_time { get; set; }

    /// <summary>Set by the client: the text of a title row in a shop list.</summary>
    public string sort_title { get; set; } = "";
    public bool is_title { get; set; }
    public int discount_price { get; set; }

    /// <summary>The grade, from 1 to 6.</summary>
    public int rank { get; set; }

    /// <summary>The club in which pieces of this cue are won.</summary>
    public string jump_pos { get; set; } = "";
    public int is_own { get; set; }
    public int upgrade_cost { get; set; }
    public bool is_first_synthesis { get; set; }
    public PiecesModel? pieces { get; set; }
    public List<BuffModel> buff_list { get; set; } = [];
    public AttrAddModel? attr_add { get; set; }
    public bool IsExpand { get; set; }

    /// <summary>Set by the client: how many pieces of this cue a box holds.</summary>
    public int count { get; set; }
}

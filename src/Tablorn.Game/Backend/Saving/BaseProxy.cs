using Tablorn.Game.App.Messaging;
using Tablorn.Protocol.Accounts;
using Tablorn.Protocol.Levels;

namespace Tablorn.Game.Backend.Saving;

/// <summary>The records of the two players, kept in memory for the table to read.</summary>
public sealed class BaseProxy : Proxy
{
    public const string PROXY_NAME = "BASE_PROXY";

    /// <summary>The registered proxy, which is made on first use.</summary>
    public static BaseProxy Current
    {
        get
        {
            if (Facade.Instance.RetrieveProxy(PROXY_NAME) is not BaseProxy proxy)
                Facade.Instance.RegisterProxy(proxy = new BaseProxy());
            return proxy;
        }
    }

    public override string ProxyName => PROXY_NAME;

    public UserModel? userModel { get; set; }

    /// <summary>The generated profile of the computer opponent.</summary>
    public UserModel? AIUserModel { get; set; }

    /// <summary>The cleared levels.</summary>
    public PveGateResponse.GateDataModel? pveGateModel { get; set; }
}

using Tablorn.Game.App.Messaging;

namespace Tablorn.Game.Table.State;

/// <summary>Reaches the records that the table's parts share through the facade.</summary>
public static class SharedRecord
{
    /// <summary>The registered record; a new one when none is.</summary>
    public static T Current<T>()
        where T : Proxy, new() => Facade.Instance.RetrieveProxy<T>() ?? Renew<T>();

    /// <summary>Registers an empty record in place of the present one.</summary>
    public static T Renew<T>()
        where T : Proxy, new()
    {
        var record = new T();
        Facade.Instance.RegisterProxy(record);
        return record;
    }
}

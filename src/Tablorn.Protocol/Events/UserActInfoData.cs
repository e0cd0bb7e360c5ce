/*
 * Holds the counts that ActInfo.IsOpen compares: 0 of 1 is open, 1 of 1 is not.
 */
namespace Tablorn.Protocol.Events;

public sealed class UserActInfoData : CarriedRecord
{
    public int max_times { get; set; }
    public int current_times { get; set; }
}

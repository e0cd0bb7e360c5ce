/*
 * Stands for one entry of a cue's buff_list and adds no members to JsonRecord.
 */
namespace Tablorn.Protocol.Shop;

public sealed class BuffModel : JsonRecord;

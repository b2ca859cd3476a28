namespace Ringfall.Rollback.Assets.Json;

/// <summary>The members of a JSON object, in the order in which they were written.</summary>
sealed class DataMembers(IEnumerable<KeyValuePair<string, DataNode>> members) : OrderedDictionary<string, DataNode>(members)
{
    public DataMembers() : this([])
    {
    }

    public DataMembers Without(params string[] names) => new(this.Where(member => !names.Contains(member.Key)));
}

namespace Korvane.Publishing.Core;

/// <summary>
/// Marks an assembly as one of the SDK's packages: its package name and its place in the order in which
/// the packages are listed.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly)]
public sealed class PublishingPackageAttribute(string name, int listOrder) : Attribute
{
    public string Name { get; } = name;
    public int ListOrder { get; } = listOrder;
}

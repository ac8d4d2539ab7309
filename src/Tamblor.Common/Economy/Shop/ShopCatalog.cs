/*
 * Collects the shop's sections and finds sections by name and products by id. Sections passed to
 * the constructor or to Add are merged by name, whereas Deserialize replaces the list with just
 * what the stream holds. Lookups scan the lists on each call, as there is no index to keep up to
 * date.
 */
using System.Diagnostics.CodeAnalysis;

namespace Tamblor.Common.Shop;

/// <summary>Everything on sale, in named sections.</summary>
public sealed class ShopCatalog : ISerializableData
{
    public List<ShopSection> sections = [];

    public ShopCatalog()
    {
    }

    public ShopCatalog(params IEnumerable<ShopSection> sections) => Add(sections);

    /// <summary>Adds a section, or moves its elements into the section that already has its name.</summary>
    public void Add(ShopSection section)
    {
        if (TryGetSection(section.name, out var existing))
        {
            // The existing section keeps its own order, and that of the incoming one is dropped.
            // Two sections of one name with 2 and 3 elements end as one with 5.
            existing.elements.AddRange(section.elements);
        }
        else
        {
            sections.Add(section);
        }
    }

    public void Add(IEnumerable<ShopSection> sections)
    {
        foreach (var section in sections)
        {
            Add(section);
        }
    }

    public bool TryGetSection(string name, [NotNullWhen(true)] out ShopSection? section)
    {
        section = sections.Find(candidate => candidate.name == name);
        return section is not null;
    }

    public bool TryGetProduct(string productId, [NotNullWhen(true)] out ShopProduct? product)
    {
        // When an id occurs twice, the first product in section, element and list order wins.
        product = sections.SelectMany(section => section.elements).SelectMany(element => element.products)
            .FirstOrDefault(candidate => candidate.id == productId);
        return product is not null;
    }

    public bool Contains(string productId) => TryGetProduct(productId, out _);

    public void Serialize(IDataWriter writer) => writer.PutList(CountWidth.Byte, sections);

    public void Deserialize(IDataReader reader) => sections = reader.GetList<ShopSection>(CountWidth.Byte);
}

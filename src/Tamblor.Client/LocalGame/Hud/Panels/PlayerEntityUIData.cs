/*
 * Ties an entity to its panel, so that systems can filter on it and reach it.
 */
using Tamblor.Client.LocalGame;

namespace Tamblor.Components.LocalGame.Common.Components.Data.UI;

public readonly record struct PlayerEntityUIData(PlayerEntityUI ui) : IEntityComponentData;

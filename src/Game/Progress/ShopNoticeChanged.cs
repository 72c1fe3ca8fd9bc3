namespace ChimeraRun.Game.Progress;

/// <summary>What the shop's marks say changed: a mark shows or goes (see <see cref="CollectionNews"/>).</summary>
public readonly record struct ShopNoticeChanged;

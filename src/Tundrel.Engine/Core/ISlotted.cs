namespace Tundrel.Engine;

/// <summary>An item that remembers where it sits in the one <see cref="SlotList{T}"/> holding it.</summary>
internal interface ISlotted
{
    int Slot { get; set; }
}

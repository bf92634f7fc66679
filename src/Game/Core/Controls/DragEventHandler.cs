/*
 * Carries the pointer's event data from UIDragManager to its drag subscribers.
 */
using Engine.Input;

namespace Game.Core.Controls;

public delegate void DragEventHandler(PointerEventData eventData);

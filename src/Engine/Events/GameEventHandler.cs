namespace ChimeraRun.Engine.Events;

/// <summary>Listens to one typed event; the event comes by reference so raising never copies or boxes it.</summary>
public delegate void GameEventHandler<T>(in T e) where T : struct;

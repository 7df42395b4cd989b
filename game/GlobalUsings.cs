global using Fandrel.Platform;
global using Fandrel.Platform.Storage;

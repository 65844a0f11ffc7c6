global using Lanternmarch.Engine.Tests.Core;

-- A script restarts the game from inside its own update, again and again; each boot must reach the title.

for _ = 1, 20 do
    local title = wait_for("Title")
    game.eval([[require("core.timers").after(0, function() Native.Framework.GameFramework.Instance:RestartGame("Boot") end)]])
    wait_until(function() return not title:IsAlive() end, "the old title to go")
end
wait_for("Title")

-- Starts the tour of the screens, once, when the party first has a quiet moment in the village.

local save = require "server.save"
local screens = require "ui.screens"
local timers = require "core.timers"
local world = require "game.world"

local CHECK_SECONDS = 1

local tutorial = {}

local state = save.section("tutorial", { is_done = false })

function tutorial.finish()
    state.is_done = true
    save.touch()
    screens.close("Tutorial")
end

local function start_when_quiet()
    if not state.is_done and world.is_running() and world.battle().enterSafeZone and not world.battle().pauseBattle
        and screens.shows_only("Hud") then
        screens.open("Tutorial")
    end
end

timers.every(CHECK_SECONDS, start_when_quiet)

return tutorial

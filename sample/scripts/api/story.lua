-- Entry points: the prologue.

local dialogue = require "game.dialogue"
local player = require "server.player"
local timers = require "core.timers"
local world = require "game.world"

-- Lets the player see who has just arrived before the world stands still.
local SECONDS_BEFORE_SPEAKING = 0.6

local api = {}

api.req_save_map_data = player.set_story

function api.req_drama(id)
    timers.after(SECONDS_BEFORE_SPEAKING, function()
        if world.is_entered() then
            dialogue.play(id, function()
                Native.BattleEvent.DramaFinished(id)
            end)
        end
    end)
end

return api

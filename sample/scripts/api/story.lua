-- Entry points: the prologue.

local dialogue = require "game.dialogue"
local player = require "server.player"

local api = {}

api.req_save_map_data = player.set_story

function api.req_drama(id)
    dialogue.play(id, function()
        Native.BattleEvent.DramaFinished(id)
    end)
end

return api

-- Entry points: the prologue.

local link = require "server.link"
local player = require "server.player"

local api = {}

api.req_save_map_data = player.set_story

function api.req_drama(id)
    link.request(function()
        Native.BattleEvent.DramaFinished(id)
    end)
end

return api

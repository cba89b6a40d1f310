-- Entry points: the player's account, and the back key.

local account = require "game.account"
local flow = require "game.flow"
local world = require "game.world"

local api = {}

function api.OnLogoutSuccess()
    account.forget()
    if world.is_entered() then
        flow.show_title()
    end
end

api.OnSwitchAccountSuccess = api.OnLogoutSuccess
api.OnConfirmExitGame = flow.go_back

return api
